/*
 * Starts the built game as a child process, once under a virtual display to judge a real
 * screenshot and once without a display to check that the error names both ways to run.
 */
using Vorrel.Runtime;

namespace Vorrel.Desktop.Tests;

public class WindowSmokeTests
{
    [XvfbFact]
    public void ShowcaseRunsInAWindowAndItsScreenshotShowsAPicture()
    {
        // The process id keeps test processes running at the same time from sharing one file.
        string shot = Path.Combine(Path.GetTempPath(), $"vorrel-smoke-{Environment.ProcessId}.png");
        var result = GameProcess.Run("xvfb-run",
        [
            "-a", "-s", "-screen 0 1280x720x24", GameProcess.Dotnet, GameProcess.GameDll,
            "--scene", RuntimeShowcase.ScreenName, "--frames", "180", "--window-size", "1280x720", "--screenshot", shot,
        ]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var png = PngFile.Read(shot);
        File.Delete(shot);
        // Colour type 2 with depth 8 is the one format PngFile decodes to pixels, so this must
        // hold before the colour count means anything.
        Assert.Equal((1280, 720, 2, 8), (png.Width, png.Height, png.ColourType, png.BitDepth));
        Assert.True(png.DistinctColours() > 16, $"only {png.DistinctColours()} colours: the frame is nearly flat");
    }

    [Fact]
    public void WithoutADisplayItSaysHowToRun()
    {
        var result = GameProcess.Run(GameProcess.Dotnet, [GameProcess.GameDll, "--frames", "1"], withoutDisplay: true);

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("xvfb-run", result.Errors, StringComparison.Ordinal);
        Assert.Contains("--headless", result.Errors, StringComparison.Ordinal);
    }
}
