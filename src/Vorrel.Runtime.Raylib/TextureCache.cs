using System.Runtime.InteropServices;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// The pixels of every sprite instance, made the first time the sprite is drawn and kept on the atlas for
/// the run; after that, drawing a sprite never creates or changes a texture. The first frame finds the sprites
/// the last start's first frame drew already laid out (<see cref="StartupPictures"/>) and lists its own for the next.
/// </summary>
internal sealed class TextureCache(SpritePictures pictures, CacheFiles files, StartupPictures startup) : IDisposable
{
    private readonly Dictionary<Sprite, AtlasSlot> entries = new(ReferenceEqualityComparer.Instance);
    private readonly TextureAtlas atlas = startup.Atlas;
    private List<(byte[] Key, int Width, int Height)>? firstFrame = [];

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

        var key = pictures.Key(sprite);
        firstFrame?.Add((key, sprite.Width, sprite.Height));
        if (!startup.TryGet(key, out var slot))
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(pictures.Pixels(sprite, key).Span);
            slot = atlas.Place(sprite.Width, sprite.Height, pixels);
        }

        entries.Add(sprite, slot);
    }

    /// <summary>Brings the atlas up to date after a run of <see cref="Prepare"/> calls, before drawing.</summary>
    public void Complete()
    {
        atlas.Upload();
        if (firstFrame is not null)
        {
            startup.Remember(files, firstFrame);
            firstFrame = null;
        }
    }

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
