using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>A scale and shift applied to drawing only (popups growing in, pressed buttons sinking).</summary>
internal readonly record struct VisualTransform(float Scale, Vector2 Offset)
{
    public static readonly VisualTransform Identity = new(1f, Vector2.Zero);

    public Rect Apply(Rect rect) =>
        new((rect.X * Scale) + Offset.X, (rect.Y * Scale) + Offset.Y, rect.Width * Scale, rect.Height * Scale);

    /// <summary>This transform after first scaling by <paramref name="factor"/> about <paramref name="pivot"/>.</summary>
    public VisualTransform ScaledAbout(Vector2 pivot, float factor) =>
        new(Scale * factor, (Scale * pivot * (1f - factor)) + Offset);

    /// <summary>This transform after first shifting by <paramref name="by"/>.</summary>
    public VisualTransform Shifted(Vector2 by) => new(Scale, (Scale * by) + Offset);
}
