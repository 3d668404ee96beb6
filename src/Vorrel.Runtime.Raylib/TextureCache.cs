using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// The pixels of every sprite instance, rasterised the first time the sprite is drawn and kept on the
/// atlas for the run; after that, drawing a sprite never creates or changes a texture.
/// </summary>
internal sealed class TextureCache(SpriteRasterizer rasterizer) : IDisposable
{
    private readonly Dictionary<Sprite, AtlasEntry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly TextureAtlas atlas = new();

    /// <summary>How many sprites have been rasterised, for the cache's benchmark.</summary>
    public int Rasterised => entries.Count;

    /// <summary>How many textures exist, for the cache's benchmark.</summary>
    public int Textures => atlas.PageCount;

    /// <summary>Rasterises the sprite if it has no pixels yet; call outside scissor and texture modes.</summary>
    public void Prepare(Sprite sprite)
    {
        if (!entries.ContainsKey(sprite))
        {
            var image = rasterizer.Rasterize(sprite);
            entries.Add(sprite, atlas.Place(image));
            UnloadImage(image);
        }
    }

    /// <summary>Brings the atlas up to date after a run of <see cref="Prepare"/> calls, before drawing.</summary>
    public void Complete() => atlas.BuildMipmaps();

    public AtlasEntry Get(Sprite sprite) => entries[sprite];

    public void Dispose()
    {
        atlas.Dispose();
        entries.Clear();
    }
}
