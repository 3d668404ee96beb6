using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// A sprite's RGBA pixels: read from the cache folder when an earlier run rasterised the same sprite, else
/// rasterised now and kept there for the next run.
/// </summary>
internal sealed unsafe class SpritePictures(SpriteRasterizer rasterizer, CacheFiles files, ulong faces)
{
    private const string Kind = "sprite";

    /// <summary>Names the sprite's pixels: sprites with the same key have the same pixels.</summary>
    public byte[] Key(Sprite sprite) => SpriteKey.Of(sprite, faces);

    /// <summary>Width × height RGBA pixels, rows from the top; call outside scissor and texture modes.</summary>
    public ReadOnlyMemory<byte> Pixels(Sprite sprite) => Pixels(sprite, Key(sprite));

    /// <summary>The pixels of the sprite whose <see cref="Key"/> is <paramref name="key"/>.</summary>
    public ReadOnlyMemory<byte> Pixels(Sprite sprite, byte[] key)
    {
        if (Cached(files, key, sprite.Width, sprite.Height) is { } cached)
        {
            return cached;
        }

        var image = rasterizer.Rasterize(sprite);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * sizeof(uint)).ToArray();
        UnloadImage(image);
        files.Write(Kind, key, pixels);
        return pixels;
    }

    /// <summary>The pixels an earlier run kept under the sprite key <paramref name="key"/>, or null; needs no window.</summary>
    public static ReadOnlyMemory<byte>? Cached(CacheFiles files, byte[] key, int width, int height) =>
        files.Read(Kind, key) is { } cached && cached.Length == width * height * sizeof(uint) ? cached : default(ReadOnlyMemory<byte>?);
}
