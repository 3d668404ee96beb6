using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// One texture per sprite instance, rasterised the first time the sprite is drawn and kept for the run;
/// after that drawing a sprite never creates a texture.
/// </summary>
internal sealed class TextureCache(SpriteRasterizer rasterizer) : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many textures have been created, for the cache's benchmark.</summary>
    public int Created { get; private set; }

    /// <summary>Rasterises the sprite if it has no texture yet; call outside scissor and texture modes.</summary>
    public void Prepare(Sprite sprite)
    {
        if (!textures.ContainsKey(sprite))
        {
            textures.Add(sprite, rasterizer.Rasterize(sprite));
            Created++;
        }
    }

    public Texture2D Get(Sprite sprite) => textures[sprite];

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            UnloadTexture(texture);
        }

        textures.Clear();
    }
}
