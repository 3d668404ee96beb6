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
            driver.Frames(options.Frames ?? 60);
            return 0;
        }

        var player = new ReplayPlayer(ReplayFile.Load(options.Replay));
        int frames = Math.Max(options.Frames ?? 0, player.LastFrame + 1);
        for (int frame = 0; frame < frames; frame++)
        {
            player.RunFrame(driver, frame);
        }

        if (options.Trace)
        {
            output.WriteLine($"replayed {frames} frames, ending on {runtime.Scene.Name}");
        }

        return 0;
    }
}
