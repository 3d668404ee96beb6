using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Gives a level that repeats another level's structure pattern one of its own: its structures moved
/// nearer or farther, lowered or raised, a column split in two or laid out as a row, or a staircase made
/// a pyramid. Re-solves and centres each change and keeps the first whose pattern no other level
/// shares, whose line still meets the window goals it met and whose random player's success stays near
/// what it was.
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
        ("row", LayoutChanges.Row),
        ("row+lower", d => LayoutChanges.Lower(LayoutChanges.Row(d), 0.5f)),
        ("pyramid", LayoutChanges.Pyramid),
        ("pyramid+closer", d => LayoutChanges.Closer(LayoutChanges.Pyramid(d), 0.75f)),
        ("pyramid+farther", d => LayoutChanges.Closer(LayoutChanges.Pyramid(d), 1.35f)),
        ("pyramid+lower", d => LayoutChanges.Lower(LayoutChanges.Pyramid(d), 0.5f)),
        ("pyramid+higher", d => LayoutChanges.Raise(LayoutChanges.Pyramid(d), 2.5f)),
        ("much closer", d => LayoutChanges.Closer(d, 0.55f)),
        ("much farther", d => LayoutChanges.Closer(d, 1.7f)),
        ("closer+lower", d => LayoutChanges.Closer(LayoutChanges.Lower(d, 0.5f), 0.75f)),
        ("farther+lower", d => LayoutChanges.Closer(LayoutChanges.Lower(d, 0.5f), 1.35f)),
        ("higher", d => LayoutChanges.Raise(d, 2.5f)),
        ("higher+closer", d => LayoutChanges.Closer(LayoutChanges.Raise(d, 2.5f), 0.75f)),
        ("higher+farther", d => LayoutChanges.Closer(LayoutChanges.Raise(d, 2.5f), 1.35f)),
        ("higher+much farther", d => LayoutChanges.Closer(LayoutChanges.Raise(d, 2.5f), 1.7f)),
        ("much higher", d => LayoutChanges.Raise(d, 4f)),
        ("much higher+closer", d => LayoutChanges.Closer(LayoutChanges.Raise(d, 4f), 0.75f)),
    ];

    /// <summary>
    /// The most a change may move the random player's success: a level much easier or harder than before
    /// would no longer sit between its neighbours on the curve.
    /// </summary>
    private const float SuccessDrift = 0.2f;

    /// <summary>Random plays another than the sample <c>verify</c> reports.</summary>
    private const int ChoosingSample = 1;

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
        float success = RandomPlayer.Measure(level, stored, ChoosingSample).Success;
        foreach (var (name, change) in Changes)
        {
            var design = SolveCommand.AsStored(change(stored));
            if (design.PiecesText == stored.PiecesText)
            {
                continue;
            }

            if (Shared(design))
            {
                Console.WriteLine($"level {level}: {name} still repeats a pattern");
                continue;
            }

            if (WidenCommand.Try(level, design, name, beam, budgetSeconds) is not { } tried || tried.Window.Goals < before.Goals)
            {
                continue;
            }

            float changed = RandomPlayer.Measure(level, design, ChoosingSample).Success;
            if (MathF.Abs(changed - success) > SuccessDrift)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level}: {name} moves the random player's success from {success:0.00} to {changed:0.00}"));
                continue;
            }

            design.Save(levels);
            Solutions.Save(solutions, level, tried.Line);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT level={level} before=[{before}] varied by {name} to [{tried.Window}]"));
            return 0;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT level={level} before=[{before}] kept"));
        return 0;
    }
}
