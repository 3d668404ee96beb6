using System.Numerics;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Where the fixed-shape game screen sits in the window: scaled uniformly to fit and centred, with bars
/// on the sides that do not match.
/// </summary>
public readonly record struct Letterbox(Vector2 Origin, float Scale, Vector2 ScreenSize)
{
    public static Letterbox Fit(Vector2 screenSize, float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / screenSize.X, windowHeight / screenSize.Y);
        var size = screenSize * scale;
        var origin = new Vector2(MathF.Floor((windowWidth - size.X) / 2f), MathF.Floor((windowHeight - size.Y) / 2f));
        return new Letterbox(origin, scale, screenSize);
    }

    /// <summary>The game area in window pixels.</summary>
    public Vector2 Size => ScreenSize * Scale;

    public Vector2 ToWindow(Vector2 screen) => Origin + (screen * Scale);

    /// <summary>Window pixels to screen reference pixels; points in the bars land outside the screen.</summary>
    public Vector2 ToScreen(Vector2 window) => (window - Origin) / Scale;
}
