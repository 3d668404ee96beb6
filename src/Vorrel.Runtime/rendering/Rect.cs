/*
 * Holds a rectangle as four floats and derives edges, centre, hit test and overlap from them;
 * moving, scaling or intersecting returns a new value.
 */
using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>An axis-aligned rectangle: top-left corner and size, y down (screen or sprite pixels).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>
    /// Right and bottom edges lie outside, so a point on the border shared by two adjoining
    /// rectangles belongs to one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The same rectangle scaled about <paramref name="pivot"/>.</summary>
    public Rect ScaledAbout(Vector2 pivot, float scale) =>
        new(pivot.X + ((X - pivot.X) * scale), pivot.Y + ((Y - pivot.Y) * scale), Width * scale, Height * scale);

    public Rect Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    public Rect Intersect(Rect other)
    {
        float left = MathF.Max(X, other.X);
        float top = MathF.Max(Y, other.Y);
        float right = MathF.Min(Right, other.Right);
        float bottom = MathF.Min(Bottom, other.Bottom);
        // Without overlap the size is clamped to 0: X spans 0 to 10 and 20 to 30 give left 20,
        // width 0.
        return new Rect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
