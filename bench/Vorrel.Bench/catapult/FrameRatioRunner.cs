using System.Diagnostics;
using System.Globalization;

namespace Vorrel.Bench.Catapult;

/// <summary>
/// The catapult frame against the bare engine in turns: each round launches a level's first shot afresh, times
/// 60 game frames, launches it again and times the engine's steps for 60 frames, so the machine's noise falls on
/// both alike. Prints, per level, the mean game frame against the mean engine frame with the median round's ratio,
/// and the game's frames one by one (median, 99th percentile, maximum).
/// </summary>
internal static class FrameRatioRunner
{
    public const string Command = "frame-ratio";

    private const int Frames = 60;
    private const int WarmupRounds = 40;
    private const int RoundsBetweenPauses = 10;
    private static readonly TimeSpan TieringPause = TimeSpan.FromMilliseconds(300);
    private static readonly int[] Levels = [44, 144, 252];

    /// <summary>Takes the number of rounds per level after the command (200 by default), then the levels (44, 144 and 252 by default).</summary>
    public static void Run(string[] args)
    {
        int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200;
        int[] levels = args.Length > 2 ? [.. args.Skip(2).Select(a => int.Parse(a, CultureInfo.InvariantCulture))] : Levels;
        foreach (int level in levels)
        {
            var bench = new CatapultFrameBench { Level = level };
            bench.Setup();
            var ratios = new List<double>(rounds);
            var frames = new List<double>(rounds * Frames);
            var stamps = new long[Frames + 1];
            double gameTotal = 0, engineTotal = 0;

            // The first rounds compile and warm the code; they are not counted. Tiered compilation replaces the
            // precompiled and then the instrumented code only after 100 ms without new first calls, which a level
            // loaded every round keeps putting off: the frame's own code would be timed instrumented for hundreds of
            // rounds, as no level played for more than a moment is. Pauses in the warm-up give it those quiet moments.
            int warmup = Math.Max(WarmupRounds, rounds / 10);
            for (int round = 0; round < warmup + rounds; round++)
            {
                if (round < WarmupRounds && round % RoundsBetweenPauses == RoundsBetweenPauses - 1)
                {
                    Thread.Sleep(TieringPause);
                }

                bench.LaunchFirstShot();
                long game = Time(bench.GameFrame, stamps);
                bool counted = round >= warmup;
                if (counted)
                {
                    for (int i = 0; i < Frames; i++)
                    {
                        frames.Add(Micros(stamps[i + 1] - stamps[i]));
                    }
                }

                bench.LaunchFirstShot();
                long engine = Time(bench.BareEngineStep, stamps);
                if (counted)
                {
                    ratios.Add((double)game / engine);
                    gameTotal += Micros(game);
                    engineTotal += Micros(engine);
                }
            }

            bench.Cleanup();
            ratios.Sort();
            frames.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level}: game frame {gameTotal / (rounds * Frames):F1} us / bare engine {engineTotal / (rounds * Frames):F1} us = {gameTotal / engineTotal:F2} x "
                + $"over {rounds} rounds in turns (median round {At(ratios, 0.5):F2} x); "
                + $"frames one by one: median {At(frames, 0.5):F1} us, p99 {At(frames, 0.99):F1} us, max {frames[^1]:F1} us"));
        }
    }

    private static long Time(Action frame, long[] stamps)
    {
        stamps[0] = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
        {
            frame();
            stamps[i + 1] = Stopwatch.GetTimestamp();
        }

        return stamps[Frames] - stamps[0];
    }

    private static double At(List<double> sorted, double share) => sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];

    private static double Micros(long ticks) => ticks * 1e6 / Stopwatch.Frequency;
}
