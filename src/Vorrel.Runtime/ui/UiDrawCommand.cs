namespace Vorrel.Runtime;

/// <summary>
/// One step of drawing the interface, in screen reference pixels. Text arrives already broken into lines,
/// so the host never wraps; <see cref="Clip"/>, when set, limits the step to that rectangle.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Rect Rect;
    public Color Color;
    public float CornerRadius;

    /// <summary>0 fills; more draws an outline that wide inside the rectangle.</summary>
    public float OutlineWidth;
    public Sprite? Sprite;
    public ReadOnlyMemory<char> Text;
    public float FontSize;
    public bool Bold;

    /// <summary>The title face rather than the body face.</summary>
    public bool Display;
    public TextAlignment Alignment;
    public Rect? Clip;
}
