using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Gives a level that repeats an earlier level's structure pattern one of its own: its structures moved
/// nearer or farther, lowered, or a tall column split in two; re-solves and centres each change, and
/// keeps the first whose pattern no other level shares and whose line still meets the window goals it met.
/// </summary>
public static class VaryCommand
{
    private static readonly (string Name, Func<LevelDesign, LevelDesign> Change)[] Changes =
    [
        ("closer", d => LayoutChanges.Closer(d, 0.75f)),
        ("farther", d => LayoutChanges.Closer(d, 1.35f)),
        ("lower", d => LayoutChanges.Lower(d, 0.5f)),
        ("twin", LayoutChanges.Twin),
        ("twin+lower", d => LayoutChanges.Lower(LayoutChanges.Twin(d), 0.5f)),
        ("much closer", d => LayoutChanges.Closer(d, 0.55f)),
        ("much farther", d => LayoutChanges.Closer(d, 1.7f)),
        ("closer+lower", d => LayoutChanges.Closer(LayoutChanges.Lower(d, 0.5f), 0.75f)),
        ("farther+lower", d => LayoutChanges.Closer(LayoutChanges.Lower(d, 0.5f), 1.35f)),
    ];

    public static int VaryLevel(int level, int beam, int budgetSeconds)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        var solutions = Solutions.SolutionsFolder(root);
        var stored = LevelDesign.Load(levels, level);
        var others = Enumerable.Range(1, Catalogue.LevelCount).Where(l => l != level).Select(l => new Pattern(LevelDesign.Load(levels, l))).ToList();
        bool Shared(LevelDesign design)
        {
            var pattern = new Pattern(design);
            return others.Exists(pattern.SameAs);
        }

        if (!Shared(stored))
        {
            Console.WriteLine($"RESULT level={level} shares no pattern");
            return 0;
        }

        var before = WidenCommand.Measure(level, stored, ReplayFile.Load(Solutions.PathOf(solutions, level)));
        foreach (var (name, change) in Changes)
        {
            var design = SolveCommand.AsStored(change(stored));
            if (design.PiecesText == stored.PiecesText || Shared(design))
            {
                continue;
            }

            if (WidenCommand.Try(level, design, name, beam, budgetSeconds) is { } tried && tried.Window.Goals >= before.Goals)
            {
                design.Save(levels);
                Solutions.Save(solutions, level, tried.Line);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT level={level} before=[{before}] varied by {name} to [{tried.Window}]"));
                return 0;
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT level={level} before=[{before}] kept"));
        return 0;
    }
}
