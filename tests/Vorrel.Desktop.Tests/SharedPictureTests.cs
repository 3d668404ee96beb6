/*
 * Runs the game under a virtual display with a replay that clicks the share button, then decodes
 * the picture it leaves in the pictures folder and checks its size and colours.
 */
namespace Vorrel.Desktop.Tests;

public sealed class SharedPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorrel-share-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public void The_shared_screenshot_is_the_screen_in_the_window()
    {
        string pictures = Path.Join(folder, "pictures");
        string replay = Path.Join(folder, "share.replay");
        File.WriteAllLines(replay, ["10 click ShareScreenshotButton"]);

        // Going through env sets the pictures folder for the child process alone, so the picture
        // lands in the temporary folder that Dispose deletes.
        var result = GameProcess.Run("env",
        [
            "XDG_PICTURES_DIR=" + pictures, "xvfb-run", "-a", "-s", "-screen 0 1280x720x24", GameProcess.Dotnet, GameProcess.GameDll,
            "--data-dir", Path.Join(folder, "data"), "--offline", "--scene", "HomeScene1", "--frames", "40", "--window-size", "1280x720",
            "--replay", replay,
        ]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        // Single fails on no picture as well as on two, so one click must give exactly one file.
        var png = PngFile.Read(Assert.Single(Directory.GetFiles(pictures, "*.png")));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 100, $"only {png.DistinctColours()} colours: the picture is not the screen");
    }
}
