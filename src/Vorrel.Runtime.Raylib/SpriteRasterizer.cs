using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Renders a sprite's shape commands once into a picture: drawn at twice the size into a render target,
/// read back and filtered down, so edges come out smooth.
/// </summary>
internal sealed class SpriteRasterizer(TextPainter text)
{
    private const int Supersample = 2;
    private const int LargestSide = 4096;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    private readonly ShapeDrawer shapes = new(text);

    /// <summary>The sprite's RGBA picture at its pixel size; the caller unloads it.</summary>
    public Raylib_cs.Image Rasterize(Sprite sprite)
    {
        int factor = Math.Max(sprite.Width, sprite.Height) * Supersample <= LargestSide ? Supersample : 1;
        var target = LoadRenderTexture(sprite.Width * factor, sprite.Height * factor);
        BeginTextureMode(target);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));

        // Alpha accumulates as coverage, so translucent shapes leave the right alpha in the texture.
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        foreach (var command in sprite.Commands)
        {
            shapes.Draw(command, factor);
        }

        EndBlendMode();
        EndTextureMode();

        var image = LoadImageFromTexture(target.Texture);
        UnloadRenderTexture(target);
        ImageFlipVertical(ref image);
        if (factor > 1)
        {
            ImageResize(ref image, sprite.Width, sprite.Height);
        }

        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }
}
