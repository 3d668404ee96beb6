using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Puts the levels of each difficulty in order of their measured difficulty (the random player's failure
/// and the stored line's narrowness, by rank), moving whole levels (row, pieces and solution) between
/// numbers. Levels whose number the catalogue fixes stay where they are, and so does each mechanic's
/// showcase (its first level in the group); no level moves before the showcase of a mechanic it holds.
/// A group without figures for every level is left as it is.
/// </summary>
public static class ReorderCommand
{
    /// <summary>Levels the catalogue ties to their numbers: the telling rows and those its patterns name.</summary>
    public static readonly int[] Fixed = [.. Catalogue.TellingRows, 12, 13, 15, 16, 17, 19, 20, 47, 52, 67, 128, 144, 150, 217, 231, 235];

    /// <summary>Piece kinds a player meets as something new, each with a showcase level.</summary>
    public static readonly string[] Mechanics =
    [
        LevelPieceKinds.RayStand, LevelPieceKinds.Tnt, LevelPieceKinds.Water, LevelPieceKinds.Spinner, LevelPieceKinds.Rotator,
        LevelPieceKinds.MoverUpDown, LevelPieceKinds.MoverSides, LevelPieceKinds.Log,
    ];

    public static int Run(string figuresFile)
    {
        var figures = File.ReadLines(figuresFile).Select(LevelFigures.Parse).OfType<LevelFigures>().ToDictionary(f => f.Level);
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        var solutions = Solutions.SolutionsFolder(root);
        var moves = new List<(int From, int To)>();
        foreach (var group in Enumerable.Range(1, Catalogue.LevelCount).GroupBy(Catalogue.Difficulty))
        {
            var held = group.ToDictionary(n => n, n => MechanicsIn(LevelDesign.Load(levels, n).Pieces));
            var showcases = Mechanics.Select(m => held.Keys.Where(n => held[n].Contains(m)).DefaultIfEmpty(0).Min()).ToArray();
            var slots = group.Where(n => !Fixed.Contains(n) && !showcases.Contains(n)).ToList();
            var missing = slots.Where(n => !figures.ContainsKey(n)).ToList();
            if (missing.Count > 0)
            {
                Console.WriteLine($"{group.Key}: left as it is, no figures for levels {string.Join(' ', missing)}");
                continue;
            }

            var failure = Ranks(slots, n => 1.0 - figures[n].Random.Success);
            var narrowness = Ranks(slots, n => -figures[n].WindowScore);
            var ordered = slots.OrderBy(n => failure[n] + narrowness[n]).ThenBy(n => n).ToList();
            foreach (int slot in slots)
            {
                // The easiest level left whose mechanics have all been shown by this slot.
                int pick = ordered.FirstOrDefault(n => held[n].All(m => showcases[Array.IndexOf(Mechanics, m)] < slot), ordered[0]);
                ordered.Remove(pick);
                moves.Add((pick, slot));
            }
        }

        var designs = moves.ToDictionary(m => m.From, m => (Design: LevelDesign.Load(levels, m.From), Line: ReplayFile.Load(Solutions.PathOf(solutions, m.From))));
        foreach (var (from, to) in moves.Where(m => m.From != m.To))
        {
            var (design, line) = designs[from];
            design.LevelNumber = to;
            design.Save(levels);
            Solutions.Save(solutions, to, line);
        }

        Console.WriteLine($"moved {moves.Count(m => m.From != m.To)} levels");
        return 0;
    }

    private static HashSet<string> MechanicsIn(IEnumerable<LevelPiece> pieces) =>
        [.. pieces.SelectMany(p => MechanicsIn(p.Pieces).Append(p.Kind)).Where(k => Mechanics.Contains(k))];

    private static Dictionary<int, double> Ranks(List<int> levels, Func<int, double> value)
    {
        var ordered = levels.OrderBy(value).ToList();
        return levels.ToDictionary(n => n, n => (double)ordered.FindIndex(o => value(o) == value(n)) + ordered.FindLastIndex(o => value(o) == value(n)));
    }
}
