using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// The raylib window itself: opened resizable with vsync and a frame cap, F11 toggles borderless
/// fullscreen, and an orientation switch of the game's screen resizes it at the scale it had.
/// </summary>
internal sealed class GameWindow(ScreenInfo screen) : IDisposable
{
    private const int SmallestSide = 180;

    private Orientation? pendingOrientation;

    /// <summary>Opens the window; false when no window could be made (no usable display).</summary>
    public bool Open((int Width, int Height) size, int targetFrameRate)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(size.Width, size.Height, "Vorrel");
        if (!IsWindowReady())
        {
            return false;
        }

        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(SmallestSide, SmallestSide);
        SetTargetFPS(targetFrameRate);

        // Sprites are drawn flipped and rotated freely; winding must not hide any of them.
        Rlgl.DisableBackfaceCulling();
        screen.OrientationChanged += OnOrientationChanged;
        return true;
    }

    /// <summary>Once a frame, before input is read: fullscreen toggle and a pending orientation switch.</summary>
    public void Update()
    {
        if (IsKeyPressed(KeyboardKey.F11))
        {
            ToggleBorderlessWindowed();
        }

        if (pendingOrientation is { } orientation)
        {
            pendingOrientation = null;
            var before = orientation == Orientation.Portrait ? ScreenInfo.LandscapeSize : ScreenInfo.PortraitSize;
            var (width, height) = WindowSizing.AfterSwitch(before, GetScreenWidth(), GetScreenHeight(), screen.Size);
            SetWindowSize(width, height);
        }
    }

    public void Dispose()
    {
        screen.OrientationChanged -= OnOrientationChanged;
        if (IsWindowReady())
        {
            CloseWindow();
        }
    }

    private void OnOrientationChanged(Orientation orientation) => pendingOrientation = orientation;
}
