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

    private float shakeStrength;
    private float shakeStartedAt;
    private float shakeSeconds;

    /// <summary>
    /// Where the picture is drawn from this frame: the camera's position plus a decaying shake. Only drawing
    /// moves; screen-to-world conversions, and so the player's aim, stay put.
    /// </summary>
    public Vector2 DrawnPosition
    {
        get
        {
            var position = Transform.Position;
            float age = Runtime.Time.Time - shakeStartedAt;
            if (shakeSeconds <= 0f || age >= shakeSeconds)
            {
                return position;
            }

            float fade = 1f - (age / shakeSeconds);
            float strength = shakeStrength * fade * fade;
            return position + new Vector2(MathF.Sin(age * 71f) * strength, MathF.Cos(age * 53f) * strength);
        }
    }

    /// <summary>Shakes the drawn picture by up to <paramref name="strength"/> world units, fading out over <paramref name="seconds"/> of game time.</summary>
    public void Shake(float strength, float seconds)
    {
        shakeStrength = strength;
        shakeSeconds = seconds;
        shakeStartedAt = Runtime.Time.Time;
    }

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
