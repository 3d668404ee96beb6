using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>Reads the game area of the back buffer and encodes it as 24-bit RGB PNG.</summary>
internal sealed unsafe class ScreenCapture(Func<Letterbox> letterbox) : IScreenCapture
{
    public byte[] CapturePng()
    {
        var image = LoadImageFromScreen();
        try
        {
            ImageCrop(ref image, GameArea(letterbox()));
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Encode(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>The letterboxed game area in whole pixels of the back buffer.</summary>
    internal static Rectangle GameArea(Letterbox box) =>
        new(MathF.Round(box.Origin.X), MathF.Round(box.Origin.Y), MathF.Round(box.Size.X), MathF.Round(box.Size.Y));

    internal static byte[] Encode(Raylib_cs.Image image)
    {
        int size = 0;
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        byte* data = ExportImageToMemory(image, type, &size);
        if (data is null || size <= 0)
        {
            throw new InvalidOperationException("The screen could not be encoded as PNG.");
        }

        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            MemFree(data);
        }
    }
}
