using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// A sprite's RGBA pixels: read from the cache folder when an earlier run rasterised the same sprite, else
/// rasterised now and kept there for the next run.
/// </summary>
internal sealed unsafe class SpritePictures(SpriteRasterizer rasterizer, CacheFiles files, ulong faces)
{
    private const string Kind = "sprite";

    /// <summary>Width × height RGBA pixels, rows from the top; call outside scissor and texture modes.</summary>
    public ReadOnlyMemory<byte> Pixels(Sprite sprite)
    {
        var key = SpriteKey.Of(sprite, faces);
        if (files.Read(Kind, key) is { } cached && cached.Length == sprite.Width * sprite.Height * sizeof(uint))
        {
            return cached;
        }

        var image = rasterizer.Rasterize(sprite);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * sizeof(uint)).ToArray();
        UnloadImage(image);
        files.Write(Kind, key, pixels);
        return pixels;
    }
}
