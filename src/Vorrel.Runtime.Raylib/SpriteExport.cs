using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Rasterises a sprite to PNG outside the game (the application icons), in a hidden window: it needs a
/// display, as the game's own rasterising does.
/// </summary>
public static class SpriteExport
{
    /// <summary>The sprite as a PNG at each of <paramref name="sizes"/> (square), or null when no window can be opened.</summary>
    public static IReadOnlyList<byte[]>? ToPngs(Sprite sprite, IReadOnlyList<int> sizes)
    {
        if (!DisplayCheck.HasDisplay())
        {
            return null;
        }

        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(64, 64, sprite.Name);
        if (!IsWindowReady())
        {
            return null;
        }

        try
        {
            using var fonts = new FontLibrary(new CacheFiles(null));
            var full = new SpriteRasterizer(new TextPainter(fonts)).Rasterize(sprite);
            try
            {
                // Downscaling the one large picture filters better than rasterising small sizes directly.
                return [.. sizes.Select(size => Scaled(full, size))];
            }
            finally
            {
                UnloadImage(full);
            }
        }
        finally
        {
            CloseWindow();
        }
    }

    private static byte[] Scaled(Raylib_cs.Image full, int size)
    {
        var image = ImageCopy(full);
        try
        {
            ImageResize(ref image, size, size);
            return ScreenCapture.Encode(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
