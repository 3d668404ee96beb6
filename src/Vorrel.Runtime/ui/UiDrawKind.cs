namespace Vorrel.Runtime;

public enum UiDrawKind
{
    /// <summary>A rounded rectangle in <see cref="UiDrawCommand.Color"/>, filled or outlined.</summary>
    Rect,

    /// <summary>A sprite stretched over the rectangle and tinted.</summary>
    Image,

    /// <summary>One line of text, aligned horizontally in the rectangle and centred vertically.</summary>
    Text,
}
