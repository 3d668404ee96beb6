using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Runs the frame loop in a raylib window: reads input, runs one runtime frame with drawing as its draw
/// step, and captures the screen at the end of a frame when asked. Sets the runtime's sound backend,
/// screen capture and text measurer.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly GameRuntime runtime;
    private readonly WindowOptions options;
    private readonly InputReader input = new();
    private readonly AudioOutput audio = new();
    private readonly CacheFiles files;
    private readonly FontLibrary fonts;
    private readonly Action draw;
    private readonly GameWindow window;
    private Painter? painter;
    private ScreenCapture? capture;
    private TextureCache? textures;
    private SoundDeviceBackend? sound;
    private Letterbox letterbox;

    public WindowHost(GameRuntime runtime, WindowOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        files = new CacheFiles(options.CacheFolder);
        fonts = new FontLibrary(files);
        draw = Draw;
        window = new GameWindow(runtime.Screen);
    }

    /// <summary>
    /// Opens the window, the sound device and the fonts; false when no window can be opened. Opening the
    /// window takes the longest part of a start, so <paramref name="meanwhile"/> (work that needs no window and
    /// touches nothing the window host uses, such as opening storage) runs on a worker thread during it, after the
    /// sound device opened there, and has finished, its exceptions thrown here, before the host touches the runtime.
    /// The pictures the last start's first frame drew are read and laid out on another worker meanwhile.
    /// </summary>
    public bool Open(Action? meanwhile = null)
    {
        if (!DisplayCheck.HasDisplay())
        {
            return false;
        }

        var size = options.WindowSize ?? WindowSizing.Default(runtime.Screen.Size);
        int frameRate = runtime.TargetFrameRate;
        fonts.BeginReading();
        var startup = Task.Run(() => StartupPictures.Read(files));
        var sideWork = Task.Run(() =>
        {
            audio.Open(runtime.Log);
            meanwhile?.Invoke();
        });
        bool opened;
        try
        {
            opened = window.Open(size, frameRate);
        }
        finally
        {
            sideWork.GetAwaiter().GetResult();
        }

        if (!opened)
        {
            return false;
        }

        fonts.Open(runtime.Log);
        var text = new TextPainter(fonts);
        var pictures = new SpritePictures(new SpriteRasterizer(text), files, fonts.FacesStamp);
        if (options.Icon is { } icon)
        {
            WindowIcon.Set(pictures, icon);
        }

        textures = new TextureCache(pictures, files, startup.Result);
        painter = new Painter(runtime, textures, text);
        sound = new SoundDeviceBackend(audio);
        runtime.Services.Set<IAudioBackend>(sound);
        runtime.Interface.TextMeasurer = new FontTextMeasurer(text);
        capture = new ScreenCapture(() => letterbox);
        runtime.Services.Set<IScreenCapture>(capture);
        return true;
    }

    /// <summary>Runs <paramref name="firstScreen"/> until the window closes or the frames are done.</summary>
    public void Run(string firstScreen)
    {
        var recorder = options.RecordPath is null ? null : new InputRecorder();
        try
        {
            UpdateLetterbox();
            runtime.LoadScreenNow(firstScreen);
            RunFrames(recorder);
        }
        finally
        {
            recorder?.Save(options.RecordPath!);
        }
    }

    public void Dispose()
    {
        if (IsWindowReady())
        {
            sound?.Dispose();
            textures?.Dispose();
            fonts.Dispose();
        }

        audio.Dispose();

        window.Dispose();
    }

    private void RunFrames(InputRecorder? recorder)
    {
        // Every frame is one fixed tick of game time, as headless: the loop is capped at the target rate, and a
        // recorded play replays exactly.
        float frameTime = 1f / runtime.TargetFrameRate;
        var replay = options.Replay is null ? null : new ReplayPlayer(options.Replay);
        var replayInput = replay is null ? null : new ReplayInput(runtime, new InputSnapshot());
        for (int frame = 0; options.Frames is null || frame < options.Frames; frame++)
        {
            if (WindowShouldClose())
            {
                // Closed by the player: the last frame is already shown, so draw it again to capture it.
                if (options.ScreenshotPath is not null)
                {
                    BeginFrame();
                    Draw();
                    File.WriteAllBytes(options.ScreenshotPath, capture!.CapturePng());
                    Present();
                }

                break;
            }

            window.Update();
            UpdateLetterbox();
            input.Read(letterbox);
            sound!.Update(IsWindowMinimized());
            recorder?.Capture(frame, input.Snapshot, runtime.Scene.MainCamera);
            replay?.ApplyFrame(replayInput!, frame);
            var frameInput = replayInput?.Snapshot ?? input.Snapshot;

            BeginFrame();
            runtime.Frame(frameTime, frameInput, draw);
            if (replayInput is not null)
            {
                replayInput.Snapshot.EndFrame();
            }

            if (options.ScreenshotPath is not null && frame + 1 == options.Frames)
            {
                File.WriteAllBytes(options.ScreenshotPath, capture!.CapturePng());
            }

            Present();
            if (frame == 0)
            {
                options.FirstFrameDrawn?.Invoke();
            }
        }
    }

    private void UpdateLetterbox()
    {
        float scaleBefore = letterbox.Scale;
        letterbox = Letterbox.Fit(runtime.Screen.Size, GetScreenWidth(), GetScreenHeight());
        if (scaleBefore != 0f && letterbox.Scale != scaleBefore)
        {
            // Text is drawn at its size in window pixels; sizes of the old scale would only pile up.
            fonts.Clear();
        }
    }

    /// <summary>How many sprite textures exist; drawing known sprites must not add any.</summary>
    internal int SpriteTextures => textures?.Textures ?? 0;

    /// <summary>How many sprites have been rasterised; drawing known sprites must not add any.</summary>
    internal int SpritesRasterised => textures?.Rasterised ?? 0;

    /// <summary>Starts a drawn frame; the drawing benchmark times the parts of a frame one by one.</summary>
    internal static void BeginFrame() => BeginDrawing();

    /// <summary>Draws the current state without running the game's frame.</summary>
    internal void DrawOnly()
    {
        UpdateLetterbox();
        Draw();
    }

    /// <summary>Hands the frame to the GPU and shows it (where llvmpipe does its rasterising).</summary>
    internal static void Present() => EndDrawing();

    /// <summary>Blocks until the GPU has finished everything asked of it (reading a pixel back waits for it).</summary>
    internal static unsafe void WaitForGpu() => MemFree(Rlgl.ReadScreenPixels(1, 1));

    private void Draw() => painter!.Draw(letterbox);
}
