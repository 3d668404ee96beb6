using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// The fixed-shape screen the game sees: 1280×720 reference pixels in landscape, 720×1280 in portrait.
/// A window of another shape letterboxes it, so world positions never depend on the window.
/// </summary>
public sealed class ScreenInfo
{
    public static readonly Vector2 LandscapeSize = new(1280, 720);
    public static readonly Vector2 PortraitSize = new(720, 1280);

    private Orientation orientation;

    public Orientation Orientation
    {
        get => orientation;
        set
        {
            if (orientation != value)
            {
                orientation = value;
                OrientationChanged?.Invoke(value);
            }
        }
    }

    public Vector2 Size => orientation == Orientation.Landscape ? LandscapeSize : PortraitSize;

    public float Width => Size.X;

    public float Height => Size.Y;

    public float Aspect => Width / Height;

    /// <summary>Raised when game code switches orientation; the window host resizes.</summary>
    public event Action<Orientation>? OrientationChanged;
}
