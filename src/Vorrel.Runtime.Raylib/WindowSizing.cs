using System.Numerics;

namespace Vorrel.Runtime.Raylib;

/// <summary>Window sizes: the default for an orientation, and the size after a switch that keeps the scale.</summary>
public static class WindowSizing
{
    /// <summary>Three quarters of the reference screen: 960×540 landscape, 540×960 portrait.</summary>
    public const float DefaultScale = 0.75f;

    public static (int Width, int Height) Default(Vector2 screenSize) => Round(screenSize * DefaultScale);

    /// <summary>
    /// The window for the new screen shape at the scale the game area has in the current window, so a
    /// 960×540 landscape window becomes 540×960 in portrait.
    /// </summary>
    public static (int Width, int Height) AfterSwitch(Vector2 oldScreen, int windowWidth, int windowHeight, Vector2 newScreen)
    {
        float scale = Letterbox.Fit(oldScreen, windowWidth, windowHeight).Scale;
        return Round(newScreen * scale);
    }

    private static (int Width, int Height) Round(Vector2 size) => ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
}
