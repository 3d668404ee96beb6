using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle (the whole screen under a canvas).
/// Anchors are fractions of the parent from its top-left (y down); the rectangle spans the anchors plus
/// <see cref="SizeDelta"/>, and its <see cref="Pivot"/> sits <see cref="AnchoredPosition"/> pixels from
/// the anchor point.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Fraction of the rectangle from its top-left that the anchored position places.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle in screen reference pixels, from the parents' layout.</summary>
    public Rect ScreenRect => Layout(ParentRect());

    /// <summary>Places a fixed-size rectangle with its centre <paramref name="offset"/> from an anchor point of the parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> pixels on every side.</summary>
    public UiRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    internal Rect Layout(Rect parent)
    {
        var min = parent.Position + (parent.Size * AnchorMin);
        var max = parent.Position + (parent.Size * AnchorMax);
        var size = max - min + SizeDelta;
        var anchorPoint = min + ((max - min) * Pivot);
        var topLeft = anchorPoint + AnchoredPosition - (size * Pivot);
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    private Rect ParentRect()
    {
        var parent = Transform.Parent;
        while (parent is not null)
        {
            if (parent.GameObject.GetComponent<UiRect>() is { } rect)
            {
                return rect.ScreenRect;
            }

            parent = parent.Parent;
        }

        var screen = Runtime.Screen.Size;
        return new Rect(0, 0, screen.X, screen.Y);
    }
}
