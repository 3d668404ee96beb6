/*
 * Loads the starting screen into a driver and steps it frame by frame without a window, with or
 * without replayed inputs.
 */
using System.Diagnostics;
using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.Desktop;

/// <summary>Runs the game without a window for a number of frames, or for the length of a replay.</summary>
internal static class HeadlessRun
{
    public static int Run(GameRuntime runtime, HostOptions options, TextWriter output)
    {
        var driver = new GameDriver(runtime);
        driver.Load(options.Scene);
        if (options.Replay is null)
        {
            // Without a replay and without --frames the run lasts 60 frames.
            driver.Frames(options.Frames ?? 60);
            return 0;
        }

        var player = new ReplayPlayer(ReplayFile.Load(options.Replay));
        // Frames count from 0, hence the + 1: a last input on frame 99 needs 100 frames. A larger
        // --frames plays on after it, a smaller one cannot cut the replay short.
        int frames = Math.Max(options.Frames ?? 0, player.LastFrame + 1);
        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < frames; frame++)
        {
            player.RunFrame(driver, frame);
        }

        if (options.Trace)
        {
            var took = Stopwatch.GetElapsedTime(start);
            // Dividing by 60.0 turns frames into seconds of play, so 600 frames replayed in 0.5 s
            // print as 20 x real time.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"replayed {frames} frames, ending on {runtime.Scene.Name} ({took.TotalMilliseconds:F1} ms, {frames / 60.0 / took.TotalSeconds:F0} x real time)"));
        }

        return 0;
    }
}
