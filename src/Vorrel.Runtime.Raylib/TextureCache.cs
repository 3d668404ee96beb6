using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// The pixels of every sprite instance, made the first time the sprite is drawn and kept on the atlas for
/// the run; after that, drawing a sprite never creates or changes a texture. Pictures are kept in the
/// cache folder too, so a later run reads a sprite it has rasterised before instead of rasterising it again.
/// </summary>
internal sealed unsafe class TextureCache(SpriteRasterizer rasterizer, CacheFiles files, ulong faces) : IDisposable
{
    private const string Kind = "sprite";

    private readonly Dictionary<Sprite, AtlasSlot> entries = new(ReferenceEqualityComparer.Instance);
    private readonly TextureAtlas atlas = new();

    /// <summary>How many sprites have been rasterised, for the cache's benchmark.</summary>
    public int Rasterised => entries.Count;

    /// <summary>How many textures exist, for the cache's benchmark.</summary>
    public int Textures => atlas.PageCount;

    /// <summary>Rasterises the sprite (or reads its cached picture) if it has no pixels yet; call outside scissor and texture modes.</summary>
    public void Prepare(Sprite sprite)
    {
        if (entries.ContainsKey(sprite))
        {
            return;
        }

        var key = SpriteKey.Of(sprite, faces);
        if (files.Read(Kind, key) is { } cached && cached.Length == sprite.Width * sprite.Height * sizeof(uint))
        {
            entries.Add(sprite, atlas.Place(sprite.Width, sprite.Height, MemoryMarshal.Cast<byte, uint>(cached.Span)));
            return;
        }

        var image = rasterizer.Rasterize(sprite);
        var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        entries.Add(sprite, atlas.Place(image.Width, image.Height, pixels));
        files.Write(Kind, key, MemoryMarshal.AsBytes(pixels));
        UnloadImage(image);
    }

    /// <summary>Brings the atlas up to date after a run of <see cref="Prepare"/> calls, before drawing.</summary>
    public void Complete() => atlas.Upload();

    public AtlasEntry Get(Sprite sprite)
    {
        var slot = entries[sprite];
        return new AtlasEntry(atlas.Texture(slot.Page), slot.Source);
    }

    public void Dispose()
    {
        atlas.Dispose();
        entries.Clear();
    }
}
