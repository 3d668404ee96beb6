using System.Globalization;
using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Gives a solved level without hazards some its stored solution never meets: water before a structure,
/// a spinner or a moving bar near the flight paths. A player who strays from a good line meets them; the
/// solution still passes.
/// </summary>
public static class AddHazardsCommand
{
    // Pools before structures and spinners come up most: the kinds the levels lack.
    private static readonly int[] Choices = [4, 4, 4, 3, 3, 3, 0, 1, 2];

    public static int AddToLevel(int level, int seed, int tries)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        var stored = LevelDesign.Load(levels, level);
        if (stored.Pieces.Any(p => p.Kind is LevelPieceKinds.Water or LevelPieceKinds.Spinner or LevelPieceKinds.Rotator
                or LevelPieceKinds.MoverSides or LevelPieceKinds.MoverUpDown))
        {
            Console.WriteLine($"RESULT level={level} has hazards already");
            return 0;
        }

        var events = ReplayFile.Load(Solutions.PathOf(Solutions.SolutionsFolder(root), level));
        var random = new Random((seed * 7919) + level);
        for (int attempt = 0; attempt < tries; attempt++)
        {
            var layout = Layout.Around(stored, random);
            int wanted = 1 + random.Next(0, 2);
            for (int i = 0; i < wanted; i++)
            {
                Hazards.Add(layout, stored, Choices[random.Next(Choices.Length)]);
            }

            if (layout.Pieces.Count == stored.Pieces.Count)
            {
                continue;
            }

            var design = Generator.Copy(stored);
            design.Pieces = layout.Pieces;
            design = SolveCommand.AsStored(design);
            if (Verifier.Idle(level, design) is not null)
            {
                continue;
            }

            var outcome = LevelPlay.Play(level, design, events, LevelPlay.FinishFrames, untilStored: true);
            if (outcome.Passed && outcome.Stars == 3)
            {
                design.Save(levels);
                var added = layout.Pieces.Skip(stored.Pieces.Count).Select(p => p.Kind);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT level={level} added={string.Join(',', added)} attempt={attempt}"));
                return 0;
            }
        }

        Console.WriteLine($"RESULT level={level} none of {tries} hazard layouts keeps the solution passing");
        return 1;
    }
}
