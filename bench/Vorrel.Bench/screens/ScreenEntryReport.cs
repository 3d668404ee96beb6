using System.Diagnostics;
using System.Globalization;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Game.State;

namespace Vorrel.Bench.Screens;

/// <summary>
/// The slowest frame of the first 2 s on each screen, the load included, as the window host runs it headless
/// (the game's frame, the interface's draw list and the world's draw order; sound to a backend that keeps no
/// record). Every screen is entered once to warm the process, then <c>ROUNDS</c> more times, each on a fresh
/// game; the first entries are reported apart, since they carry the process's first calls and first renders.
/// <c>--only TEXT</c> enters only the screens whose names hold TEXT.
/// </summary>
internal static class ScreenEntryReport
{
    public const string Command = "screen-entry";

    private const int Frames = 2 * 60;

    private static readonly int[] Levels = [1, 44, 144, 252];

    public static void Run(string[] args)
    {
        int rounds = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int given) ? given : 10;
        string? only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
        var entries = Entries().Where(e => only is null || e.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        var first = entries.Select(Enter).ToList();
        var warm = entries.Select(_ => new List<Worst>()).ToList();
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                warm[i].Add(Enter(entries[i]));
            }
        }

        Console.WriteLine("| Screen | First entry in the process: load, slowest frame (at) | Warm entries: load min / median / max | Warm: slowest frame min / median / max (at, most often) | Warm entries with a frame over 16 ms |");
        Console.WriteLine("|---|---|---|---|---|");
        for (int i = 0; i < entries.Count; i++)
        {
            var loads = warm[i].Select(w => w.LoadMs).Order().ToList();
            var frames = warm[i].Select(w => w.FrameMs).Order().ToList();
            int at = warm[i].GroupBy(w => w.Frame).MaxBy(g => g.Count())!.Key;
            int over = warm[i].Count(w => w.FrameMs > 16.0);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {entries[i].Name} | {first[i].LoadMs:F2} ms, {first[i].FrameMs:F2} ms (frame {first[i].Frame}) | {Spread(loads)} ms | {Spread(frames)} ms (frame {at}) | {over} of {rounds} |"));
        }
    }

    private static string Spread(List<double> sorted) =>
        string.Create(CultureInfo.InvariantCulture, $"{sorted[0]:F2} / {sorted[sorted.Count / 2]:F2} / {sorted[^1]:F2}");

    private static List<(string Name, Func<MenuGame> Game, string Screen)> Entries()
    {
        var entries = new List<(string, Func<MenuGame>, string)>();
        using (var game = new MenuGame())
        {
            foreach (string screen in game.Driver.Runtime.Screens.Names.Order(StringComparer.Ordinal))
            {
                if (screen != MainSceneScreen.ScreenName)
                {
                    entries.Add((screen, () => new MenuGame(), screen));
                }
            }
        }

        foreach (int level in Levels)
        {
            entries.Add(($"{MainSceneScreen.ScreenName}, level {level}", () => new MenuGame(prefs => prefs.SetInt(PreferenceKeys.LevelPrefab, level)),
                MainSceneScreen.ScreenName));
        }

        return entries;
    }

    private static Worst Enter((string Name, Func<MenuGame> Game, string Screen) entry)
    {
        using var game = entry.Game();
        var driver = QuietAudio.Under(game.Driver);
        long start = Stopwatch.GetTimestamp();
        driver.Load(entry.Screen);
        double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var worst = new Worst(load, 0, -1);
        for (int frame = 0; frame < Frames; frame++)
        {
            long before = Stopwatch.GetTimestamp();
            driver.Host.RunFrame();
            _ = driver.Runtime.Interface.BuildDrawList();
            _ = driver.Runtime.Presentation.WorldInDrawOrder;
            double took = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            if (took > worst.FrameMs)
            {
                worst = worst with { FrameMs = took, Frame = frame };
            }
        }

        return worst;
    }

    private readonly record struct Worst(double LoadMs, double FrameMs, int Frame);
}
