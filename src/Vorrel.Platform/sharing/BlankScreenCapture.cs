using StbImageWriteSharp;
using Vorrel.Runtime;

namespace Vorrel.Platform.Sharing;

/// <summary>The capture of a host that draws nothing: a black 24-bit RGB PNG of the screen's size.</summary>
public sealed class BlankScreenCapture(ScreenInfo screen) : IScreenCapture
{
    public byte[] CapturePng()
    {
        int width = (int)screen.Width;
        int height = (int)screen.Height;
        using var png = new MemoryStream();
        new ImageWriter().WritePng(new byte[width * height * 3], width, height, ColorComponents.RedGreenBlue, png);
        return png.ToArray();
    }
}
