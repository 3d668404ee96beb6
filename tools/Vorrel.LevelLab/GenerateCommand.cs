namespace Vorrel.LevelLab;

/// <summary>Lays out levels afresh from their rows and writes their files.</summary>
public static class GenerateCommand
{
    public static void Run(IEnumerable<int> levels, int seed, bool includeHandMade, IReadOnlyList<Structures.Kind> kinds)
    {
        var folder = Solutions.LevelsFolder(Solutions.RepositoryRoot());
        foreach (int level in levels)
        {
            if (!includeHandMade && Catalogue.HandMade.Contains(level))
            {
                continue;
            }

            var row = LevelDesign.Load(folder, level);
            RaiseLowCatapult(row);
            Generator.Generate(row, seed, 0, kinds).Save(folder);
            Console.WriteLine($"level {level}: laid out");
        }
    }

    /// <summary>
    /// A ball resting just above the floor is pulled into it and cannot be lobbed; rows free to change
    /// put such catapults on a stand.
    /// </summary>
    private static void RaiseLowCatapult(LevelDesign row)
    {
        var floor = new Layout(row.CameraSize, new Random(0)).FloorTop;
        if (Catalogue.TellingRows.Contains(row.LevelNumber) || row.Y >= floor + 2.2f || row.Y < -5f)
        {
            return;
        }

        row.Y = Layout.Snap(floor + 2.2f + ((row.LevelNumber % 7) * 0.2f));
    }
}
