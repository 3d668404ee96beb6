using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Draws one frame: black bars, the camera's background, the world renderers back to front, then the
/// interface above, all clipped to the letterboxed game area.
/// </summary>
internal sealed class Painter
{
    private static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);
    private static readonly Color FadeColor = Color.FromHex("#10141C");

    private readonly GameRuntime runtime;
    private readonly TextureCache textures;
    private readonly WorldPainter world;
    private readonly UiPainter ui;
    private readonly TextPainter text;

    public Painter(GameRuntime runtime, TextureCache textures, TextPainter text)
    {
        this.runtime = runtime;
        this.textures = textures;
        this.text = text;
        world = new WorldPainter(textures, DefaultParticle());
        ui = new UiPainter(textures, text);
    }

    public void Draw(Letterbox letterbox)
    {
        var renderers = runtime.Presentation.WorldInDrawOrder;
        var interfaceList = runtime.Interface.BuildDrawList();
        world.Prepare(renderers);
        UiPainter.Prepare(interfaceList, textures);
        textures.Complete();

        ClearBackground(Bars);
        var origin = letterbox.Origin;
        var size = letterbox.Size;
        BeginScissorMode((int)origin.X, (int)origin.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        var camera = runtime.Scene.MainCamera;
        if (camera is not null)
        {
            DrawRectangleV(origin, size, ColorConvert.ToRaylib(camera.BackgroundColor));
            world.Draw(renderers, WorldView.Of(camera, letterbox));
        }

        ui.Draw(interfaceList, letterbox);
        float fade = runtime.Presentation.ScreenFade(runtime.Time.UnscaledTime);
        if (fade > 0f)
        {
            DrawRectangleV(origin, size, ColorConvert.ToRaylib(FadeColor.WithAlpha(fade)));
        }

        EndScissorMode();
        text.Fonts.EndFrame();
    }

    /// <summary>A soft white dot for particle systems that bring no sprite of their own.</summary>
    private static Sprite DefaultParticle() =>
        new SpriteBuilder("particle", 32, 32, 32f)
            .Circle(new(16, 16), 16, Color.White.WithAlpha(0.35f))
            .Circle(new(16, 16), 12, Color.White)
            .Build();
}
