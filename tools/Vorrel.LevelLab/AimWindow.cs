using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// How exact a hand must be to repeat a stored line: the line replayed with its pulls moved by an offset
/// in random directions (the same offset on every shot, or a different one per shot), and with its
/// releases a frame early or late.
/// </summary>
public static class AimWindow
{
    public const int Trials = 16;

    /// <summary>Offsets tried, in world units (about 19 px each at the default window).</summary>
    public static readonly float[] Offsets = [0.05f, 0.1f, 0.2f, 0.3f];

    /// <summary>Trials out of <see cref="Trials"/> that kept three stars, and that passed for a player who keeps shooting.</summary>
    /// <remarks>
    /// <see cref="Passed"/> counts a pass with any stars by the line's shots and, while crates and balls
    /// remain, retries of the shots that failed, each moved by a fresh offset (<see cref="KeepShooting"/>).
    /// </remarks>
    public readonly record struct Tally(int ThreeStars, int Passed);

    /// <summary>Plays the moved lines: per offset, the tally with one offset for all shots and with one per shot.</summary>
    /// <remarks>
    /// <paramref name="sample"/> picks the trials' directions: whatever chooses lines by these figures uses
    /// another sample than the one that reports them, so the report is not fitted to its own trials.
    /// </remarks>
    public static (Tally Same, Tally PerShot)[] Measure(int levelNumber, IReadOnlyList<ReplayEvent> line, int sample, LevelDesign? design = null)
    {
        var results = new (Tally, Tally)[Offsets.Length];
        var keepShooting = new KeepShooting(levelNumber, design, line);
        for (int i = 0; i < Offsets.Length; i++)
        {
            int seed = (levelNumber * 1009) + i + (sample * 7919);

            // The repeats draw from their own source, so the three-star trials see the same offsets as ever.
            var random = new Random(seed);
            var repeats = new Random(seed ^ 0x5eed);
            results[i] = (Run(levelNumber, design, line, keepShooting, Offsets[i], perShot: false, random, repeats), Run(levelNumber, design, line, keepShooting, Offsets[i], perShot: true, random, repeats));
        }

        return results;
    }

    /// <summary>True when the line keeps three stars with every release a frame early, and a frame late.</summary>
    public static bool SurvivesTiming(int levelNumber, IReadOnlyList<ReplayEvent> line, LevelDesign? design = null) =>
        ThreeStars(levelNumber, design, Retimed(line, -1)) && ThreeStars(levelNumber, design, Retimed(line, 1));

    /// <summary>The line with each shot's drag and release moved by the offset <paramref name="offsetOfShot"/> gives that shot.</summary>
    public static List<ReplayEvent> Moved(IReadOnlyList<ReplayEvent> line, Func<int, Vector2> offsetOfShot)
    {
        var moved = new List<ReplayEvent>(line.Count);
        int shot = -1;
        foreach (var e in line)
        {
            if (e.Action == ReplayAction.Press)
            {
                shot++;
            }

            moved.Add(e.Action is ReplayAction.Drag or ReplayAction.Release ? e with { Point = e.Point + offsetOfShot(shot) } : e);
        }

        return moved;
    }

    private static Tally Run(int levelNumber, LevelDesign? design, IReadOnlyList<ReplayEvent> line, KeepShooting keepShooting, float offset, bool perShot, Random random, Random repeats)
    {
        int three = 0, passed = 0, lineShots = line.Count(e => e.Action == ReplayAction.Press);
        for (int trial = 0; trial < Trials; trial++)
        {
            var shared = Direction(random) * offset;
            var offsets = new Dictionary<int, Vector2>();
            Vector2 OffsetOf(int shot) => shot >= lineShots ? Direction(repeats) * offset
                : perShot ? offsets.TryGetValue(shot, out var o) ? o : offsets[shot] = Direction(random) * offset : shared;
            var outcome = LevelPlay.Play(levelNumber, design, Moved(line, OffsetOf), LevelPlay.FinishFrames, untilStored: true);
            passed += outcome.Passed || keepShooting.Passes(OffsetOf) ? 1 : 0;
            three += outcome.Passed && outcome.Stars == 3 ? 1 : 0;
        }

        return new Tally(three, passed);
    }

    private static bool ThreeStars(int levelNumber, LevelDesign? design, List<ReplayEvent> events)
    {
        var outcome = LevelPlay.Play(levelNumber, design, events, LevelPlay.FinishFrames, untilStored: true);
        return outcome.Passed && outcome.Stars == 3;
    }

    private static List<ReplayEvent> Retimed(IReadOnlyList<ReplayEvent> line, int frames) =>
        [.. line.Select(e => e.Action == ReplayAction.Release ? e with { Frame = e.Frame + frames } : e)];

    private static Vector2 Direction(Random random)
    {
        float angle = (float)(random.NextDouble() * Math.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
