using Vorrel.Game.Content.Art;
using Vorrel.Runtime;
using Vorrel.Runtime.Raylib;

namespace Vorrel.Desktop;

/// <summary>Runs the game in a window; without a display it says how to run instead.</summary>
internal static class WindowRun
{
    /// <summary>
    /// Opens the window, calling <paramref name="prepare"/> on a worker thread meanwhile to register the screens and
    /// services before the first screen; when it returns false the window closes again, and the caller says why.
    /// Pictures the window makes once are kept in <paramref name="cacheFolder"/>.
    /// </summary>
    public static int Run(GameRuntime runtime, HostOptions options, string cacheFolder, TextWriter errors, Func<bool> prepare)
    {
        var replay = options.Replay is null ? null : ReplayFile.Load(options.Replay);
        Action? firstFrameDrawn = options.Trace ? () => Console.Out.WriteLine("frame: first drawn") : null;
        var windowOptions = new WindowOptions(options.Frames, options.Screenshot, options.Record, options.WindowSize, replay, GameIcon.Build(64), cacheFolder,
            firstFrameDrawn);
        using var host = new WindowHost(runtime, windowOptions);
        bool prepared = false;
        if (!host.Open(() => prepared = prepare()))
        {
            errors.WriteLine("vorrel: " + DisplayCheck.NoDisplayMessage);
            return 3;
        }

        if (!prepared)
        {
            return 2;
        }

        host.Run(options.Scene);
        return 0;
    }
}
