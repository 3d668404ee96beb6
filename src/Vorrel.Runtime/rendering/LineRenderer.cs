using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>A polyline through world points (not moved by the object's transform), one width and colour.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector2> points = [];

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Growing adds points at the origin; shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < points.Count)
            {
                points.RemoveRange(value, points.Count - value);
            }

            while (points.Count < value)
            {
                points.Add(Vector2.Zero);
            }
        }
    }

    public IReadOnlyList<Vector2> Positions => points;

    public Vector2 GetPosition(int index) => points[CheckIndex(index)];

    public void SetPosition(int index, Vector2 position) => points[CheckIndex(index)] = position;

    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        points.Clear();
        foreach (var position in positions)
        {
            points.Add(position);
        }
    }

    private int CheckIndex(int index) =>
        index >= 0 && index < points.Count
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), $"Line '{GameObject.Name}' has {points.Count} points; there is no point {index}.");
}
