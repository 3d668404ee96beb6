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

    /// <summary>Trials out of <see cref="Trials"/> that kept three stars and that passed, for one offset and way of moving.</summary>
    public readonly record struct Tally(int ThreeStars, int Passed);

    /// <summary>Plays the moved lines: per offset, the tally with one offset for all shots and with one per shot.</summary>
    /// <remarks>
    /// <paramref name="sample"/> picks the trials' directions: whatever chooses lines by these figures uses
    /// another sample than the one that reports them, so the report is not fitted to its own trials.
    /// </remarks>
    public static (Tally Same, Tally PerShot)[] Measure(int levelNumber, IReadOnlyList<ReplayEvent> line, int sample)
    {
        var results = new (Tally, Tally)[Offsets.Length];
        for (int i = 0; i < Offsets.Length; i++)
        {
            var random = new Random((levelNumber * 1009) + i + (sample * 7919));
            results[i] = (Run(levelNumber, line, Offsets[i], perShot: false, random), Run(levelNumber, line, Offsets[i], perShot: true, random));
        }

        return results;
    }

    /// <summary>True when the line keeps three stars with every release a frame early, and a frame late.</summary>
    public static bool SurvivesTiming(int levelNumber, IReadOnlyList<ReplayEvent> line) =>
        ThreeStars(levelNumber, Retimed(line, -1)) && ThreeStars(levelNumber, Retimed(line, 1));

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

    private static Tally Run(int levelNumber, IReadOnlyList<ReplayEvent> line, float offset, bool perShot, Random random)
    {
        int three = 0, passed = 0;
        for (int trial = 0; trial < Trials; trial++)
        {
            var shared = Direction(random) * offset;
            var offsets = new Dictionary<int, Vector2>();
            var events = Moved(line, shot => perShot ? offsets.TryGetValue(shot, out var o) ? o : offsets[shot] = Direction(random) * offset : shared);
            var outcome = LevelPlay.Play(levelNumber, null, events, LevelPlay.FinishFrames, untilStored: true);
            passed += outcome.Passed ? 1 : 0;
            three += outcome.Passed && outcome.Stars == 3 ? 1 : 0;
        }

        return new Tally(three, passed);
    }

    private static bool ThreeStars(int levelNumber, List<ReplayEvent> events)
    {
        var outcome = LevelPlay.Play(levelNumber, null, events, LevelPlay.FinishFrames, untilStored: true);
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
