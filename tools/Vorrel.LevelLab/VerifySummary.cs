/*
 * Turns per-level figures into a text table: a header, then one row for each difficulty that has
 * levels. Lines picks out each group, counts the levels that pass each test, and hands level
 * numbers and hardness values to Spearman, which correlates the ranks it gets from Ranks. Nothing
 * is kept between calls. Held and GoalOffset also feed WidenCommand.Measure, so changing them or
 * the goal table alters which layouts the widen and vary commands accept, not just this report.
 */
using System.Globalization;

namespace Vorrel.LevelLab;

/// <summary>
/// Sums up the figures of many levels per difficulty, against the goals: aim windows by group, lines that
/// pass with a rough hand, stranding, the difficulty curve's rank correlation, hazards in reach, and lint.
/// </summary>
public static class VerifySummary
{
    /// <summary>Trials out of <see cref="AimWindow.Trials"/> a window needs to count as held.</summary>
    public const int Held = 12;

    public const float StrandGoal = 0.03f;
    public const float ReachGoal = 0.2f;

    /// <summary>
    /// Offset picks the aim window a difficulty is judged on, Goal the share of its levels that
    /// must hold it. Names must equal what Catalogue.Difficulty returns, or GoalOffset throws and
    /// Lines leaves those levels out.
    /// </summary>
    private static readonly (string Name, float Offset, float Goal)[] WindowGoals = [("easy", 0.2f, 0.9f), ("medium", 0.1f, 0.8f), ("hard", 0.05f, 0.6f)];

    /// <summary>The offset whose window the level's difficulty must hold.</summary>
    public static float GoalOffset(int level) => WindowGoals.First(g => g.Name == Catalogue.Difficulty(level)).Offset;

    public static List<string> Lines(IReadOnlyList<LevelFigures> all)
    {
        var f = CultureInfo.InvariantCulture;
        var lines = new List<string>
        {
            "group   levels  " + string.Join("  ", AimWindow.Offsets.Select(o => string.Create(f, $"3★±{o}"))) + "  pass±0.3  timing  goal(window)     random-success  stranded(levels>3%)  curve ρ (both, random, window)  hazards-in-play  lint-faulty",
        };
        foreach (var (name, offset, goal) in WindowGoals)
        {
            var group = all.Where(l => Catalogue.Difficulty(l.Level) == name).OrderBy(l => l.Level).ToList();
            if (group.Count == 0)
            {
                continue;
            }

            string Share(Func<LevelFigures, bool> test) => string.Create(f, $"{100f * group.Count(test) / group.Count,5:0}%");
            var windows = string.Join("  ", AimWindow.Offsets.Select(o => Share(l => l.Kept(o) >= Held).PadLeft(o < 0.1f ? 8 : 7)));
            // The verdict compares this unrounded share: 43 of 48 levels prints as 90% yet misses
            // a goal of 0.9.
            float held = group.Count(l => l.Kept(offset) >= Held) / (float)group.Count;
            // One entry per hazard, not per level, so a level with many hazards weighs more.
            var hazards = group.SelectMany(l => l.Random.HazardReach.Select((_, h) => l.InPlay(h))).ToList();
            var levelNumbers = group.Select(l => (double)l.Level).ToList();
            // Success and window score fall as levels get harder, so both are flipped: a positive
            // correlation then means later levels are harder.
            var random = group.Select(l => 1.0 - l.Random.Success).ToList();
            var window = group.Select(l => -(double)l.WindowScore).ToList();
            // Adding ranks rather than raw values gives both measures equal weight despite their
            // different scales.
            var both = Ranks(random).Zip(Ranks(window), (a, b) => a + b).ToList();
            lines.Add(string.Create(f,
                $"{name,-7} {group.Count,6}  {windows}  {Share(l => l.Passed(0.3f) >= Held),8}  {Share(l => l.Timing),6}  {held * 100f,4:0}% of {goal * 100f:0}% {(held >= goal ? "met" : "not met"),-7}  {group.Average(l => l.Random.Success) * 100f,13:0.0}%  {group.Average(l => l.Random.Stranded) * 100f,6:0.0}% ({group.Count(l => l.Random.Stranded > StrandGoal),3})"
                + $"             {Spearman(levelNumbers, both),5:0.00} {Spearman(levelNumbers, random),5:0.00} {Spearman(levelNumbers, window),5:0.00}            {(hazards.Count == 0 ? 0 : 100f * hazards.Count(m => m) / hazards.Count),3:0}% of {hazards.Count,3}  {group.Count(l => l.LintFaults > 0),4}"));
        }

        return lines;
    }

    /// <summary>Rank correlation: the correlation of the values' ranks, ties sharing their mean rank.</summary>
    public static double Spearman(IReadOnlyList<double> a, IReadOnlyList<double> b)
    {
        // Needs two non-empty lists of equal length, paired by index; Average throws on an empty
        // one.
        var ra = Ranks(a);
        var rb = Ranks(b);
        double ma = ra.Average(), mb = rb.Average();
        double cov = 0, va = 0, vb = 0;
        for (int i = 0; i < ra.Count; i++)
        {
            cov += (ra[i] - ma) * (rb[i] - mb);
            va += (ra[i] - ma) * (ra[i] - ma);
            vb += (rb[i] - mb) * (rb[i] - mb);
        }

        // Without spread, as with a single level or all values tied, the division would be 0/0, so
        // the answer is 0.
        return va == 0 || vb == 0 ? 0 : cov / Math.Sqrt(va * vb);
    }

    /// <summary>
    /// Ranks count from 0 and come back in input order: 5, 3, 5 gives 1.5, 0, 1.5, as the two fives
    /// share places 1 and 2.
    /// </summary>
    private static List<double> Ranks(IReadOnlyList<double> values)
    {
        var order = Enumerable.Range(0, values.Count).OrderBy(i => values[i]).ToList();
        var ranks = new double[values.Count];
        for (int i = 0; i < order.Count;)
        {
            int j = i;
            while (j + 1 < order.Count && values[order[j + 1]] == values[order[i]])
            {
                j++;
            }

            for (int k = i; k <= j; k++)
            {
                ranks[order[k]] = (i + j) / 2.0;
            }

            i = j + 1;
        }

        return [.. ranks];
    }
}
