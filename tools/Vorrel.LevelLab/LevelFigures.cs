using System.Globalization;

namespace Vorrel.LevelLab;

/// <summary>
/// What <c>verify</c> measures on one level, as one line a worker prints and the summary reads back:
/// the stored line's aim windows, whether it survives release timing, the random player's success and
/// stranding rates, each hazard's reach, and the number of lint faults.
/// </summary>
public sealed record LevelFigures(int Level, (AimWindow.Tally Same, AimWindow.Tally PerShot)[] Windows, bool Timing, RandomPlayer.Figures Random, int LintFaults)
{
    private const string Prefix = "FIGURES ";

    /// <summary>For each hazard, whether the stored line comes within reach of it (empty in figures written before it was measured).</summary>
    public List<bool> LineMeets { get; init; } = [];

    /// <summary>Whether hazard <paramref name="h"/> is in play: met by enough random shots, or by the stored line.</summary>
    public bool InPlay(int h) => Random.HazardReach[h] >= VerifySummary.ReachGoal || (h < LineMeets.Count && LineMeets[h]);

    /// <summary>Trials that kept three stars with the offset moved both ways: the worse of the two.</summary>
    public int Kept(float offset) => Worst(offset, t => t.ThreeStars);

    /// <summary>Trials that passed with the offset moved both ways: the worse of the two.</summary>
    public int Passed(float offset) => Worst(offset, t => t.Passed);

    /// <summary>Every trial that kept three stars, over all offsets and both ways: a finer window size.</summary>
    public int WindowScore => Windows.Sum(w => w.Same.ThreeStars + w.PerShot.ThreeStars);

    public override string ToString()
    {
        var f = CultureInfo.InvariantCulture;
        var windows = string.Join(';', Windows.Select(w => $"{w.Same.ThreeStars},{w.Same.Passed},{w.PerShot.ThreeStars},{w.PerShot.Passed}"));
        var reach = string.Join(',', Random.HazardReach.Select(r => r.ToString("0.###", f)));
        return string.Create(f, $"{Prefix}level={Level} windows={windows} timing={(Timing ? 1 : 0)} success={Random.Success:0.###} stranded={Random.Stranded:0.###} hazards={reach} line={string.Join(',', LineMeets.Select(m => m ? 1 : 0))} lint={LintFaults}");
    }

    public static LevelFigures? Parse(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        var fields = line[Prefix.Length..].Split(' ').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        var f = CultureInfo.InvariantCulture;
        var windows = fields["windows"].Split(';').Select(w => w.Split(',').Select(n => int.Parse(n, f)).ToArray())
            .Select(n => (new AimWindow.Tally(n[0], n[1]), new AimWindow.Tally(n[2], n[3]))).ToArray();
        var reach = fields["hazards"].Length == 0 ? [] : fields["hazards"].Split(',').Select(r => float.Parse(r, f)).ToList();
        var meets = fields.TryGetValue("line", out var met) && met.Length > 0 ? met.Split(',').Select(m => m == "1").ToList() : [];
        return new LevelFigures(int.Parse(fields["level"], f), windows, fields["timing"] == "1",
            new RandomPlayer.Figures(float.Parse(fields["success"], f), float.Parse(fields["stranded"], f), reach), int.Parse(fields["lint"], f))
        {
            LineMeets = meets,
        };
    }

    private int Worst(float offset, Func<AimWindow.Tally, int> count)
    {
        var (same, perShot) = Windows[Array.IndexOf(AimWindow.Offsets, offset)];
        return Math.Min(count(same), count(perShot));
    }
}
