using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// An orthographic camera: <see cref="OrthographicSize"/> is half the visible height in world units;
/// the visible width follows the screen's shape.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromHex("#7EC8F2");

    public float HalfWidth => OrthographicSize * Runtime.Screen.Aspect;

    /// <summary>Screen reference pixels (origin top-left, y down) to world units (y up).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var size = Runtime.Screen.Size;
        float unitsPerPixel = 2f * OrthographicSize / size.Y;
        var centre = Transform.Position;
        return new Vector2(
            centre.X + ((screen.X - (size.X / 2f)) * unitsPerPixel),
            centre.Y + (((size.Y / 2f) - screen.Y) * unitsPerPixel));
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var size = Runtime.Screen.Size;
        float pixelsPerUnit = size.Y / (2f * OrthographicSize);
        var centre = Transform.Position;
        return new Vector2(
            (size.X / 2f) + ((world.X - centre.X) * pixelsPerUnit),
            (size.Y / 2f) - ((world.Y - centre.Y) * pixelsPerUnit));
    }

    internal override void Activate() => Scene.RegisterCamera(this);

    internal override void OnDestroyedInternal() => Scene.UnregisterCamera(this);
}
