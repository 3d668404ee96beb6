using System.Numerics;

namespace Vorrel.LevelLab;

/// <summary>A rectangle in the world: a centre, half its size and a rotation in degrees, counter-clockwise.</summary>
public readonly record struct OrientedRect(Vector2 Centre, Vector2 Half, float Rotation)
{
    private Vector2 AxisX => Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f));

    private Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    public float Left => Centre.X - Extent.X;

    public float Right => Centre.X + Extent.X;

    public float Bottom => Centre.Y - Extent.Y;

    public float Top => Centre.Y + Extent.Y;

    /// <summary>Half the size of the upright box around it.</summary>
    public Vector2 Extent
    {
        get
        {
            var x = AxisX;
            var y = AxisY;
            return new Vector2((MathF.Abs(x.X) * Half.X) + (MathF.Abs(y.X) * Half.Y), (MathF.Abs(x.Y) * Half.X) + (MathF.Abs(y.Y) * Half.Y));
        }
    }

    /// <summary>True when it stands upright or lies flat, so its top is a flat edge.</summary>
    public bool IsAxisAligned => MathF.Abs(MathF.IEEERemainder(Rotation, 90f)) < 0.5f;

    /// <summary>The upright box around both rectangles.</summary>
    public static OrientedRect Around(OrientedRect a, OrientedRect b)
    {
        float left = MathF.Min(a.Left, b.Left), right = MathF.Max(a.Right, b.Right);
        float bottom = MathF.Min(a.Bottom, b.Bottom), top = MathF.Max(a.Top, b.Top);
        return new OrientedRect(new Vector2((left + right) / 2f, (bottom + top) / 2f), new Vector2((right - left) / 2f, (top - bottom) / 2f), 0f);
    }

    /// <summary>Distance from <paramref name="point"/> to the rectangle; 0 inside it.</summary>
    public float Distance(Vector2 point)
    {
        var d = point - Centre;
        float u = MathF.Max(0f, MathF.Abs(Vector2.Dot(d, AxisX)) - Half.X);
        float v = MathF.Max(0f, MathF.Abs(Vector2.Dot(d, AxisY)) - Half.Y);
        return MathF.Sqrt((u * u) + (v * v));
    }

    /// <summary>How deep the two rectangles run into each other (separating axes); 0 or less when they do not.</summary>
    public float Penetration(OrientedRect other)
    {
        float depth = float.MaxValue;
        foreach (var axis in new[] { AxisX, AxisY, other.AxisX, other.AxisY })
        {
            float gap = MathF.Abs(Vector2.Dot(other.Centre - Centre, axis));
            depth = MathF.Min(depth, Reach(axis) + other.Reach(axis) - gap);
        }

        return depth;
    }

    /// <summary>Penetration of a disc of <paramref name="radius"/> around <paramref name="centre"/> into the rectangle.</summary>
    public float Penetration(Vector2 centre, float radius) => radius - Distance(centre);

    private float Reach(Vector2 axis) => (MathF.Abs(Vector2.Dot(AxisX, axis)) * Half.X) + (MathF.Abs(Vector2.Dot(AxisY, axis)) * Half.Y);
}
