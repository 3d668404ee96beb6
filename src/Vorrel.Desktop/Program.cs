/*
 * Parses the command line, runs the game headless or in a window, and returns the process exit
 * code. Main gathers the flags into a HostOptions record, checks the level, the settings and the
 * window size, and hands over to Start. Start builds the runtime, checks the remaining flags and
 * defines Prepare, which registers the screens and composes the services. A headless run calls
 * Prepare directly, while a windowed one passes it to WindowRun. Prepare and the finally block
 * share locals, which is how the server and services get stopped when the run ends or throws.
 */
using System.CommandLine;
using Vorrel.Desktop.Cli;
using Vorrel.Game.Content;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.Content.Screens;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Configuration;
using Vorrel.Runtime;
using Vorrel.Scoreboard;

namespace Vorrel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (tests, replays, tools)." };
        var scene = new Option<string>("--scene") { Description = "The screen to start on.", DefaultValueFactory = _ => HomeScene1Screen.Name };
        var frames = new Option<int?>("--frames") { Description = "Stop after this many frames." };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source (default: a new one each run)." };
        var replay = new Option<string?>("--replay") { Description = "Play the inputs of a replay file (one event a line: FRAME ACTION ARGS)." };
        var record = new Option<string?>("--record") { Description = "Record the player's inputs to a replay file." };
        var trace = new Option<bool>("--trace") { Description = "Print each screen as it loads, with its load time, and when the first frame is drawn." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to this file before exiting (window only)." };
        var windowSize = new Option<string?>("--window-size") { Description = "Starting window size as WIDTHxHEIGHT, e.g. 1280x720." };
        var orientation = new Option<Orientation>("--orientation") { Description = "Screen orientation to start the portrait game in; landscape screens stay landscape." };
        var level = new Option<int?>("--level") { Description = $"Open \"{MainSceneScreen.ScreenName}\" on this catapult level (1-{LevelsCatalogue.LevelCount})." };
        var verbose = new Option<bool>("--verbose") { Description = "Also print the game's debug lines on stderr." };

        var root = new RootCommand("Vorrel: a catapult level game and three arcade games.")
        {
            headless, scene, frames, seed, replay, record, trace, screenshot, windowSize, orientation, level, verbose,
        };
        CommandLineSetup.AddTo(root);
        root.SetAction(parsed =>
        {
            // Without --seed the system tick count becomes the seed. The window size stays null
            // here because its text is parsed further down, where a bad value can still be
            // refused.
            var options = new HostOptions(
                parsed.GetValue(headless),
                parsed.GetValue(scene)!,
                parsed.GetValue(frames),
                parsed.GetValue(seed) ?? Environment.TickCount,
                parsed.GetValue(replay),
                parsed.GetValue(record),
                parsed.GetValue(trace),
                parsed.GetValue(screenshot),
                null,
                parsed.GetValue(orientation),
                parsed.GetValue(level),
                parsed.GetValue(verbose));
            if (options.Level is { } number)
            {
                if (number is < 1 or > LevelsCatalogue.LevelCount)
                {
                    return Fail($"--level must be a level from 1 to {LevelsCatalogue.LevelCount}; got {number}.");
                }

                // The scene option has a default, so options.Scene is filled even when the flag
                // was not typed; Implicit tells the two apart. So --level 5 alone is accepted, but
                // --level 5 with a different screen typed is refused instead of being silently
                // overridden.
                if (parsed.GetResult(scene) is { Implicit: false } && options.Scene != MainSceneScreen.ScreenName)
                {
                    return Fail($"--level opens {MainSceneScreen.ScreenName}; leave out --scene {options.Scene}.");
                }

                options = options with { Scene = MainSceneScreen.ScreenName };
            }

            var settings = SettingsOptions.Read(parsed, Environment.GetEnvironmentVariable, out var errors);
            if (errors.Count > 0)
            {
                // Prints all the settings errors together, then exits with the same code as Fail.
                errors.ForEach(Console.Error.WriteLine);
                return 2;
            }

            var folders = SettingsOptions.Folders(settings, Environment.GetEnvironmentVariable);
            string? size = parsed.GetValue(windowSize);
            if (size is null)
            {
                return Start(options, settings, folders);
            }

            return WindowSizeText.TryParse(size, out var parsedSize)
                ? Start(options with { WindowSize = parsedSize }, settings, folders)
                : Fail($"--window-size must be WIDTHxHEIGHT, each at least {WindowSizeText.Smallest}, e.g. 1280x720; got '{size}'.");
        });
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Expects options that Main has already checked for level and window size. Returns 0 after a
    /// completed run, 2 for refused input or a file that cannot be read or written, and 3 when
    /// WindowRun finds no display.
    /// </summary>
    private static int Start(HostOptions options, Settings settings, DataFolders folders)
    {
        // The level asked for, or else the first, which readies the reader for whichever level the player opens.
        LevelsCatalogue.ReadAhead(options.Level ?? 1);
        var runtime = new GameRuntime(options.Seed);
        // Only the portrait game runs in portrait; every other screen stays landscape whatever the flag says.
        runtime.Screen.Orientation = options.Scene == MoveUpMainSceneScreen.ScreenName ? options.Orientation : Orientation.Landscape;
        // Debug lines are for developers; players see only errors unless they ask.
        runtime.Log.LineWritten += line =>
        {
            if (options.Verbose || !line.StartsWith("debug: ", StringComparison.Ordinal))
            {
                Console.Error.WriteLine(line);
            }
        };
        if (options.Trace)
        {
            runtime.ScreenLoaded += name => Console.Out.WriteLine(
                FormattableString.Invariant($"screen: {name} ({runtime.LastLoadTime.TotalMilliseconds:0.0} ms)"));
        }

        // A null count passes, because null does not match "< 1". This check and the two after it
        // return before the try block, while there is no server or service to stop yet.
        if (options.Frames is < 1)
        {
            return Fail($"--frames must be at least 1; got {options.Frames}.");
        }

        if (options.Headless && options.Screenshot is not null)
        {
            return Fail("--screenshot needs a window; leave out --headless.");
        }

        if (options.Screenshot is not null && !IsWritableFolder(options.Screenshot))
        {
            return Fail($"--screenshot: the folder of '{options.Screenshot}' does not exist.");
        }

        // With a window the screens are registered and the services composed on a worker thread while it opens; the
        // embedded scoreboard server comes up meanwhile.
        Task<ScoreboardServer>? startingServer = null;
        // Set inside Prepare and read after it: services tells the finally block who must stop the
        // server, and unknownScene carries the reason for a false result.
        IDisposable? services = null;
        string? unknownScene = null;
        // Returns false only for an unknown screen. The name can be checked only after both
        // Register calls have filled runtime.Screens, and it is checked before the server starts,
        // so a mistyped --scene leaves nothing running.
        bool Prepare()
        {
            RuntimeShowcase.Register(runtime);
            GameContent.Register(runtime);
            if (!runtime.Screens.Contains(options.Scene))
            {
                unknownScene = $"no screen named '{options.Scene}'. Screens: {string.Join(", ", runtime.Screens.Names.Order(StringComparer.Ordinal))}.";
                return false;
            }

            // The task is stored before Compose waits on it, so if Compose throws, the finally
            // block can still find the server and stop it.
            startingServer = ScoreboardConnection.StartEmbedded(settings, folders);
            services = GameComposition.Compose(runtime, settings, folders, startingServer, out var notice);
            if (notice is not null)
            {
                runtime.Log.Error(notice);
            }

            // Must follow Compose, which registers the preference store that StartOnLevel fetches.
            if (options.Level is { } number)
            {
                StartOnLevel(runtime, number);
            }

            return true;
        }

        try
        {
            if (options.Headless)
            {
                return Prepare() ? HeadlessRun.Run(runtime, options, Console.Out) : Fail(unknownScene!);
            }

            int code = WindowRun.Run(runtime, options, folders.Cache, Console.Error, Prepare);
            // WindowRun returns 2 without a message when Prepare gave false, so the text is
            // printed here, once the window is closed.
            return unknownScene is null ? code : Fail(unknownScene);
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            // Covers, for instance, a malformed or missing replay file; other exception types pass
            // through, after the finally block has run.
            return Fail(error.Message);
        }
        finally
        {
            // Once composed, the services own the scoreboard connection, and disposing them stops
            // the server too. If Compose was not reached or threw, services is null and the server
            // task is stopped directly; a null task is ignored.
            if (services is null)
            {
                ScoreboardConnection.StopUnused(startingServer);
            }
            else
            {
                services.Dispose();
            }
        }
    }

    /// <summary>
    /// Chooses the level as its page would. On a first run the home has not written the catalogue yet; marking
    /// the first run done lets the level screen write it, as it does for a lost file (an existing one is kept).
    /// </summary>
    private static void StartOnLevel(GameRuntime runtime, int number)
    {
        var prefs = runtime.Services.Get<IPreferenceStore>();
        prefs.SetString(PreferenceKeys.LevelsCreated, "yes");
        new PrefabsManager(prefs).SetLevel(number);
    }

    /// <summary>
    /// Tests only that the folder exists; nothing is written to try it. A bare "shot.png" resolves
    /// to the current directory, and a path without a parent folder gives false.
    /// </summary>
    private static bool IsWritableFolder(string file) =>
        Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(file)));

    private static int Fail(string message)
    {
        Console.Error.WriteLine("vorrel: " + message);
        return 2;
    }
}
