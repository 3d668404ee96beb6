/*
 * Starts the game as a child process with different flags and judges it by exit code, output and
 * the files it leaves. Game runs it directly, mostly with --headless, while InWindow wraps it in
 * xvfb-run. Both pass the same data folder, so a second run in one test sees what the first one
 * saved.
 */
namespace Vorrel.Desktop.Tests.Cli;

/// <summary>The flags a player or tester starts the game with: a level to open, and debug lines on request.</summary>
public sealed class StartFlagsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case, including each row
    /// of a theory, begins with an empty folder and thus a first run.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vorrel-flags-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Level_opens_the_level_screen_on_that_level_even_on_a_first_run()
    {
        var run = Game("--headless", "--level", "44", "--frames", "5", "--trace");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("screen: MainScene", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Join(folder, "levels.lvl")));
        // A second process reads the preferences back, which shows that the level was saved to the
        // data folder and not just held in the first game's memory.
        var prefs = GameProcess.Run(GameProcess.Dotnet, [GameProcess.GameDll, "prefs", "show", "--data-dir", folder]);
        Assert.Matches(@"level_prefab\s+int\s+44", prefs.Output);
        Assert.DoesNotContain("error:", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows lie just outside each end of the range 1 to 252. A refused flag ends with exit code
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("0", "--level must be a level from 1 to 252; got 0.")]
    [InlineData("253", "--level must be a level from 1 to 252; got 253.")]
    public void A_level_outside_the_catalogue_is_refused_with_the_range(string level, string message)
    {
        var run = Game("--headless", "--level", level, "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Level_with_another_screen_is_refused()
    {
        var run = Game("--headless", "--level", "3", "--scene", "HomeScene1", "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--level opens MainScene", run.Errors, StringComparison.Ordinal);
    }

    [XvfbFact]
    public void An_unknown_screen_is_refused_with_the_screens_there_are_headless_or_in_a_window()
    {
        // Both runs finish while the array is being built, before the first assertion, so the file
        // check in the loop covers the two of them together.
        foreach (var run in new[] { Game("--headless", "--scene", "Nowhere", "--frames", "1"), InWindow(["--scene", "Nowhere", "--frames", "1"]) })
        {
            Assert.Equal(2, run.ExitCode);
            Assert.Contains("no screen named 'Nowhere'. Screens: ", run.Errors, StringComparison.Ordinal);
            Assert.Contains("HomeScene1", run.Errors, StringComparison.Ordinal);
            Assert.False(File.Exists(Path.Join(folder, "levels.lvl")), "a refused start wrote the player's data");
        }
    }

    [XvfbFact]
    public void Trace_tells_when_the_first_frame_is_drawn_after_the_first_screen_loaded()
    {
        var run = InWindow(["--scene", "HomeScene1", "--frames", "3", "--trace"]);

        Assert.True(run.ExitCode == 0, run.Errors);
        var lines = run.Output.Split('\n');
        int loaded = Array.FindIndex(lines, line => line.StartsWith("screen: HomeScene1", StringComparison.Ordinal));
        // IndexOf matches the whole line and gives -1 when it is absent. As loaded must be at
        // least 0, a missing line fails here just like one that comes too early.
        Assert.True(loaded >= 0 && Array.IndexOf(lines, "frame: first drawn") > loaded, run.Output);
        Assert.Single(lines, line => line == "frame: first drawn");
    }

    [XvfbFact]
    public void Debug_lines_reach_stderr_only_with_verbose()
    {
        string[] window = ["--scene", "HomeScene1", "--frames", "5", "--window-size", "640x360"];

        var quiet = InWindow(window);
        // The same arguments plus one flag, so the debug lines can only be put down to --verbose.
        var verbose = InWindow([.. window, "--verbose"]);

        Assert.True(quiet.ExitCode == 0, quiet.Errors);
        Assert.DoesNotContain("debug:", quiet.Errors, StringComparison.Ordinal);
        Assert.Contains("debug:", verbose.Errors, StringComparison.Ordinal);
    }

    [XvfbFact]
    public void A_landscape_screen_stays_landscape_when_portrait_is_asked_for()
    {
        string shot = Path.Join(folder, "home.png");

        var run = InWindow(["--scene", "HomeScene1", "--orientation", "portrait", "--frames", "5", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.Errors);
        var png = PngFile.Read(shot);
        // The shape of the picture is what counts: a portrait window would make it taller than
        // wide.
        Assert.True(png.Width > png.Height, $"{png.Width}x{png.Height}");
    }

    /// <summary>
    /// With -a, xvfb-run picks a free display number, so runs side by side do not collide. It
    /// passes on the exit code of the game, which the tests rely on.
    /// </summary>
    private GameProcess.Result InWindow(string[] arguments) =>
        GameProcess.Run("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", GameProcess.Dotnet, GameProcess.GameDll, "--data-dir", folder, "--offline", .. arguments]);

    private GameProcess.Result Game(params string[] arguments) =>
        GameProcess.Run(GameProcess.Dotnet, [GameProcess.GameDll, "--data-dir", folder, "--offline", .. arguments]);
}
