/*
 * Turns the nodes of the interface into draw commands. BuildDrawList empties the one list and runs
 * Walk with drawing on; Walk calls DrawNode for a node before it visits the children, which
 * therefore land on top. Positions are worked out in layout pixels and pass through the node's
 * VisualTransform just before a command is added. The same list instance is returned each time, so
 * its contents last only until the next call.
 */
using System.Numerics;

namespace Vorrel.Runtime;

public sealed partial class UserInterface
{
    private const float ShadowDrop = 4f;
    private static readonly Color ShadowColor = new(0, 0, 0, 60);

    private readonly UiDrawList drawList = new();

    /// <summary>Lays out every live canvas and returns what to draw, back to front. Call once per drawn frame.</summary>
    public UiDrawList BuildDrawList()
    {
        drawList.Clear();
        Walk(draw: true);
        return drawList;
    }

    private void DrawNode(GameObject node, Rect rect, VisualTransform visual, Color tint)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Must stay first: an inactive or hidden graphic stops here, before the Image and
                // Label cases could draw it.
                case Graphic { IsActiveAndEnabled: false } or Graphic { Hidden: true }:
                    break;
                case Image image:
                    DrawImage(image, visual.Apply(rect), visual.Scale, tint);
                    break;
                case Label label:
                    DrawLabel(label, rect, visual, tint);
                    break;
                case InputField { IsActiveAndEnabled: true } field:
                    DrawInputField(field, rect, visual, tint);
                    break;
                case Dropdown { IsActiveAndEnabled: true } dropdown:
                    DrawDropdown(dropdown, rect, visual, tint);
                    break;
            }
        }
    }

    private void DrawImage(Image image, Rect rect, float scale, Color tint)
    {
        if (image.Shadow)
        {
            // The shadow fades with the image: its alpha is 60/255, about 0.24, under an opaque
            // image and about 0.12 under one whose alpha is 128. It is added first so that the
            // image covers it.
            DrawRect(rect.Offset(new Vector2(0f, ShadowDrop * scale)), ShadowColor.WithAlpha(ShadowColor.A / 255f * image.Color.A / 255f), image.CornerRadius * scale);
        }

        if (image.Sprite is null)
        {
            DrawRect(rect, image.Color * tint, image.CornerRadius * scale);
            return;
        }

        ref var command = ref drawList.Add();
        command.Kind = UiDrawKind.Image;
        command.Rect = rect;
        command.Color = image.Color * tint;
        command.Sprite = image.Sprite;
    }

    private void DrawLabel(Label label, Rect rect, VisualTransform visual, Color tint)
    {
        // Lines are broken at the layout width and scaled only afterwards, so a popup growing into
        // place does not change where its text wraps.
        var lines = label.LinesFor(rect.Width, TextMeasurer);
        float lineHeight = LineHeight(label.FontSize);
        float total = lines.Count * lineHeight;
        // Two lines at font size 20 are 25 high each, 50 together; in a rectangle 100 high they
        // start 0, 50 or 25 below its top for top, bottom and middle alignment.
        float top = label.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.Bottom - total,
            _ => rect.Center.Y - (total / 2f),
        };
        for (int i = 0; i < lines.Count; i++)
        {
            var line = new Rect(rect.X, top + (i * lineHeight), rect.Width, lineHeight);
            DrawText(lines[i], visual.Apply(line), label.FontSize * visual.Scale, label.Bold, label.Alignment, label.Color * tint, clip: null, label.Display);
        }
    }

    /// <summary>The height of one line of text at a font size.</summary>
    public static float LineHeight(float fontSize) => fontSize * 1.25f;

    private void DrawRect(Rect rect, Color color, float cornerRadius, float outlineWidth = 0f)
    {
        ref var command = ref drawList.Add();
        command.Kind = UiDrawKind.Rect;
        command.Rect = rect;
        command.Color = color;
        command.CornerRadius = cornerRadius;
        command.OutlineWidth = outlineWidth;
    }

    private void DrawSprite(Sprite sprite, Rect rect, Color color)
    {
        ref var command = ref drawList.Add();
        command.Kind = UiDrawKind.Image;
        command.Rect = rect;
        command.Color = color;
        command.Sprite = sprite;
    }

    private void DrawText(ReadOnlyMemory<char> text, Rect rect, float fontSize, bool bold, TextAlignment alignment, Color color, Rect? clip, bool display = false)
    {
        // A blank line costs no command, yet keeps its height in a label because DrawLabel places
        // lines by index.
        if (text.Length == 0)
        {
            return;
        }

        ref var command = ref drawList.Add();
        command.Kind = UiDrawKind.Text;
        command.Rect = rect;
        command.Text = text;
        command.FontSize = fontSize;
        command.Bold = bold;
        command.Display = display;
        command.Alignment = alignment;
        command.Color = color;
        command.Clip = clip;
    }
}
