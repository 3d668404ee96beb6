using System.Globalization;
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Widens the aim window of a level whose stored line misses its difficulty's goals (its window, or a
/// pass at ±0.3 for a player who keeps shooting): tries layout changes from the mildest on, re-solves
/// and centres each, and keeps the one whose window grows most, when it passes the lint, stands still
/// and its line wins three stars. Stops at the first change that meets both goals.
/// </summary>
public static class WidenCommand
{
    private static readonly (string Name, Func<LevelDesign, LevelDesign> Change)[] Changes =
    [
        ("narrow", LayoutChanges.Narrow),
        ("lower", d => LayoutChanges.Lower(d, 0.5f)),
        ("narrow+lower", d => LayoutChanges.Lower(LayoutChanges.Narrow(d), 0.5f)),
        ("closer", d => LayoutChanges.Closer(d, 0.75f)),
        ("closer+narrow+lower", d => LayoutChanges.Closer(LayoutChanges.Lower(LayoutChanges.Narrow(d), 0.5f), 0.75f)),
        ("twin+lower", d => LayoutChanges.Lower(LayoutChanges.Twin(d), 0.5f)),
        ("much closer+narrow+lower", d => LayoutChanges.Closer(LayoutChanges.Lower(LayoutChanges.Narrow(d), 0.25f), 0.55f)),
        ("much closer+twin+lower", d => LayoutChanges.Closer(LayoutChanges.Lower(LayoutChanges.Twin(d), 0.25f), 0.55f)),
        ("narrow+stubs", d => LayoutChanges.Lower(LayoutChanges.Narrow(d), 0f)),
        ("closest+narrow+stubs", d => LayoutChanges.Closer(LayoutChanges.Lower(LayoutChanges.Narrow(d), 0f), 0.4f)),
    ];

    // Sixteen trials are few: a line that meets a goal on one sample of directions often misses it on another,
    // so a goal counts only when both choosing samples meet it (verify reports on a third).
    private static readonly int[] ChoosingSamples = [0, 2];

    /// <summary>How a line's window compares: goals met first, then trials kept at the goal's offset, then all trials kept.</summary>
    public readonly record struct Window(int Goals, int KeptAtGoal, int Kept) : IComparable<Window>
    {
        public int CompareTo(Window other) => (Goals, KeptAtGoal, Kept).CompareTo((other.Goals, other.KeptAtGoal, other.Kept));

        public static bool operator >(Window a, Window b) => a.CompareTo(b) > 0;

        public static bool operator <(Window a, Window b) => a.CompareTo(b) < 0;

        public static bool operator >=(Window a, Window b) => a.CompareTo(b) >= 0;

        public static bool operator <=(Window a, Window b) => a.CompareTo(b) <= 0;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"goals {Goals}/2, kept {KeptAtGoal}/16 at the goal, {Kept} in all");
    }

    public static int WidenLevel(int level, int beam, int budgetSeconds)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        var solutions = Solutions.SolutionsFolder(root);
        var stored = LevelDesign.Load(levels, level);
        var before = Measure(level, stored, ReplayFile.Load(Solutions.PathOf(solutions, level)));
        (LevelDesign Design, List<ReplayEvent> Line, Window Window, string Name)? best = null;
        foreach (var (name, change) in before.Goals < 2 ? Changes : [])
        {
            var design = SolveCommand.AsStored(change(stored));
            if (design.PiecesText == stored.PiecesText || design.PiecesText == best?.Design.PiecesText
                || Try(level, design, name, beam, budgetSeconds) is not { } tried)
            {
                continue;
            }

            var (line, window) = tried;
            if (window > (best?.Window ?? before))
            {
                best = (design, line, window, name);
                if (window.Goals == 2)
                {
                    break;
                }
            }
        }

        if (best is { } chosen)
        {
            chosen.Design.Save(levels);
            Solutions.Save(solutions, level, chosen.Line);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT level={level} before=[{before}] {(best is { } c ? $"widened by {c.Name} to [{c.Window}]" : "kept")}"));
        return 0;
    }

    /// <summary>
    /// A changed layout tried out: linted, left alone, re-solved and centred, its line's window measured
    /// on the choosing samples; null (and why, printed) when any step fails.
    /// </summary>
    public static (List<ReplayEvent> Line, Window Window)? Try(int level, LevelDesign design, string name, int beam, int budgetSeconds)
    {
        if (GeometryLint.Check(design) is [var fault, ..])
        {
            Console.WriteLine($"level {level}: {name} fails the lint: {fault}");
            return null;
        }

        if (Verifier.Idle(level, design) is { } unstable)
        {
            Console.WriteLine($"level {level}: {name} does not stand still: {unstable}");
            return null;
        }

        var found = new Solver(level, design, beam, TimeSpan.FromSeconds(budgetSeconds), _ => { }).Solve();
        if (found is null)
        {
            Console.WriteLine($"level {level}: {name} unsolved");
            return null;
        }

        var rest = new Vector2(design.X, design.Y);
        var line = LevelPlay.Events(rest, LineCentre.Centre(level, design, rest, found));
        var outcome = LevelPlay.Play(level, design, line, LevelPlay.FinishFrames, untilStored: true);
        if (!outcome.Passed || outcome.Stars != 3)
        {
            return null;
        }

        var window = Measure(level, design, line);
        Console.WriteLine($"level {level}: {name}: {window}");
        return (line, window);
    }

    public static Window Measure(int level, LevelDesign design, List<ReplayEvent> line)
    {
        int atGoal = AimWindow.Trials, passed = AimWindow.Trials, kept = 0;
        foreach (int sample in ChoosingSamples)
        {
            var figures = new LevelFigures(level, AimWindow.Measure(level, line, sample, design), false, new RandomPlayer.Figures(0f, 0f, []), 0);
            atGoal = Math.Min(atGoal, figures.Kept(VerifySummary.GoalOffset(level)));
            passed = Math.Min(passed, figures.Passed(0.3f));
            kept += figures.WindowScore;
        }

        int goals = (atGoal >= VerifySummary.Held ? 1 : 0) + (passed >= VerifySummary.Held ? 1 : 0);
        return new Window(goals, atGoal, kept);
    }
}
