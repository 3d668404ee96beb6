using System.CommandLine;
using Vorrel.Desktop.Cli;
using Vorrel.Platform.Configuration;
using Vorrel.Runtime;

namespace Vorrel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (tests, replays, tools)." };
        var scene = new Option<string>("--scene") { Description = "The screen to start on.", DefaultValueFactory = _ => RuntimeShowcase.ScreenName };
        var frames = new Option<int?>("--frames") { Description = "Stop after this many frames." };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source (default: a new one each run)." };
        var replay = new Option<string?>("--replay") { Description = "Play the inputs of a replay file (one event a line: FRAME ACTION ARGS)." };
        var record = new Option<string?>("--record") { Description = "Record the player's inputs to a replay file." };
        var trace = new Option<bool>("--trace") { Description = "Print each screen as it loads." };

        var root = new RootCommand("Vorrel: a catapult level game and three arcade games.")
        {
            headless, scene, frames, seed, replay, record, trace,
        };
        CommandLineSetup.AddTo(root);
        root.SetAction(parsed =>
        {
            var options = new HostOptions(
                parsed.GetValue(headless),
                parsed.GetValue(scene)!,
                parsed.GetValue(frames),
                parsed.GetValue(seed) ?? Environment.TickCount,
                parsed.GetValue(replay),
                parsed.GetValue(record),
                parsed.GetValue(trace));
            var settings = SettingsOptions.Read(parsed, Environment.GetEnvironmentVariable, out var errors);
            if (errors.Count > 0)
            {
                errors.ForEach(Console.Error.WriteLine);
                return 2;
            }

            return Start(options, settings, SettingsOptions.Folders(settings, Environment.GetEnvironmentVariable));
        });
        return root.Parse(args).Invoke();
    }

    private static int Start(HostOptions options, Settings settings, DataFolders folders)
    {
        var runtime = new GameRuntime(options.Seed);
        RuntimeShowcase.Register(runtime);
        var notice = GameComposition.Compose(runtime, settings, folders);
        if (notice is not null)
        {
            runtime.Log.Error(notice);
            Console.Error.WriteLine("vorrel: " + notice);
        }

        if (options.Trace)
        {
            runtime.ScreenLoaded += name => Console.Out.WriteLine("screen: " + name);
        }

        if (!runtime.Screens.Contains(options.Scene))
        {
            Console.Error.WriteLine($"vorrel: no screen named '{options.Scene}'. Screens: {string.Join(", ", runtime.Screens.Names.Order(StringComparer.Ordinal))}.");
            return 2;
        }

        if (!options.Headless)
        {
            Console.Error.WriteLine("vorrel: the window host is not built yet; run with --headless.");
            return 2;
        }

        try
        {
            return HeadlessRun.Run(runtime, options, Console.Out);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine("vorrel: " + error.Message);
            return 2;
        }
    }
}
