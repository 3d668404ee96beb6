using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Draws one frame: black bars, the camera's background, the world renderers back to front, then the
/// interface above, all clipped to the letterboxed game area. The last frame of a screen being left is kept as a
/// picture, drawn going dark over the new screen's first frames.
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
    private Raylib_cs.Texture2D? leftScreen;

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
        ui.PrepareText(interfaceList, letterbox.Scale);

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
        DrawTransition(letterbox);
        EndScissorMode();
        if (runtime.IsScreenRequested)
        {
            KeepLeftScreen(letterbox);
        }

        text.Fonts.EndFrame();
    }

    private void DrawTransition(Letterbox letterbox)
    {
        float now = runtime.Time.UnscaledTime;
        var presentation = runtime.Presentation;
        float fade = presentation.ScreenFade(now);
        if (presentation.ShowsLeftScreen(now))
        {
            if (leftScreen is not { } picture)
            {
                fade = 1f;
            }
            else
            {
                var source = new Raylib_cs.Rectangle(0f, 0f, picture.Width, picture.Height);
                var target = new Raylib_cs.Rectangle(letterbox.Origin.X, letterbox.Origin.Y, letterbox.Size.X, letterbox.Size.Y);
                DrawTexturePro(picture, source, target, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
        }
        else if (leftScreen is { } done)
        {
            UnloadTexture(done);
            leftScreen = null;
        }

        if (fade > 0f)
        {
            DrawRectangleV(letterbox.Origin, letterbox.Size, ColorConvert.ToRaylib(FadeColor.WithAlpha(fade)));
        }
    }

    /// <summary>Copies the game area of the frame just drawn; read once per screen load.</summary>
    private void KeepLeftScreen(Letterbox letterbox)
    {
        if (leftScreen is { } old)
        {
            UnloadTexture(old);
        }

        var image = LoadImageFromScreen();
        ImageCrop(ref image, ScreenCapture.GameArea(letterbox));
        leftScreen = LoadTextureFromImage(image);
        UnloadImage(image);
    }

    /// <summary>A soft white dot for particle systems that bring no sprite of their own.</summary>
    private static Sprite DefaultParticle() =>
        new SpriteBuilder("particle", 32, 32, 32f)
            .Circle(new(16, 16), 16, Color.White.WithAlpha(0.35f))
            .Circle(new(16, 16), 12, Color.White)
            .Build();
}
