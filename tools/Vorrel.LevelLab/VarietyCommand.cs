namespace Vorrel.LevelLab;

/// <summary>Lists each level's structures and the levels repeating its pattern, then sums up the variety.</summary>
public static class VarietyCommand
{
    public static int Run(IEnumerable<int> levels)
    {
        var variety = Load(levels);
        foreach (var (level, twins) in variety.Twins)
        {
            var same = twins.Count == 0 ? "" : "  same pattern as " + string.Join(' ', twins);
            Console.WriteLine($"level {level}: {string.Join(", ", variety.StructuresOf(level))}{same}");
        }

        variety.Lines().ForEach(Console.WriteLine);
        return 0;
    }

    /// <summary>The variety of the levels as their files in the source tree lay them out.</summary>
    public static Variety Load(IEnumerable<int> levels)
    {
        var folder = Solutions.LevelsFolder(Solutions.RepositoryRoot());
        return new Variety(levels.Select(l => LevelDesign.Load(folder, l)));
    }
}
