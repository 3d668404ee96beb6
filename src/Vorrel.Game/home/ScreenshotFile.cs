using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>Captures the finished frame as PNG and writes it; called from end-of-frame routines.</summary>
public static class ScreenshotFile
{
    /// <summary>A failed write is logged and the flow goes on: a later share then finds no picture and says so.</summary>
    public static void Save(Behaviour owner, string path)
    {
        var png = owner.Services.Get<IScreenCapture>().CapturePng();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            owner.Runtime.Log.Error("Could not save the screenshot " + path + ": " + error.Message);
        }
    }
}
