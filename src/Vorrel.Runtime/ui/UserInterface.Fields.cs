/*
 * Draws input fields, dropdowns, their open lists and the focus ring. DrawNode calls the field and
 * dropdown methods in tree order, while the walk calls DrawFocusRing after a button's children and
 * DrawOpenList after the whole canvas, so both lie above what they belong to. Inner parts are
 * placed in layout pixels and then passed through the VisualTransform. DrawOption serves both the
 * closed dropdown and the rows of its list.
 */
using System.Numerics;

namespace Vorrel.Runtime;

public sealed partial class UserInterface
{
    private const float FieldPadding = 12f;
    private const float Corner = 12f;
    private static readonly Color FocusOutline = Color.FromHex("#19B3A6");
    private static readonly Color RestOutline = Color.FromHex("#1E243040");
    private static readonly Color FocusShade = Color.FromHex("#1E2430");
    private static readonly Color RowHighlight = Color.FromHex("#19B3A640");

    /// <summary>
    /// Start of the caret's blink cycle, in unscaled time.
    /// </summary>
    private float focusedAt;

    private void DrawInputField(InputField field, Rect layout, VisualTransform visual, Color tint)
    {
        var rect = visual.Apply(layout);
        bool focused = Focused == field;
        DrawRect(rect, field.BackgroundColor * tint, Corner * visual.Scale);
        DrawRect(rect, (focused ? FocusOutline : RestOutline) * tint, Corner * visual.Scale, 2f * visual.Scale);

        var inner = new Rect(layout.X + FieldPadding, layout.Y, MathF.Max(0f, layout.Width - (2f * FieldPadding)), layout.Height);
        // The caret position must lie within the text, or AsSpan throws.
        float caretX = TextMeasurer.Measure(field.Text.AsSpan(0, field.CaretPosition), field.FontSize, bold: false);
        // Scrolling is derived afresh from the caret. With an inner width of 200, a caret at 150
        // gives 0; one at 260 gives -62, which puts the caret at 198 with its 2 pixels ending at
        // the right edge.
        float scroll = MathF.Min(0f, inner.Width - caretX - 2f);
        var clip = visual.Apply(inner);
        if (field.Text.Length == 0)
        {
            DrawText(field.Placeholder.AsMemory(), clip, field.FontSize * visual.Scale, false, TextAlignment.Left, field.PlaceholderColor * tint, clip);
        }
        else
        {
            // The rectangle widens by what it moves left, so its right edge stays put: a scroll of
            // -62 turns a width of 200 into 262. The clip hides what slides out on the left.
            var shifted = inner with { X = inner.X + scroll, Width = MathF.Max(inner.Width, inner.Width - scroll) };
            DrawText(field.Text.AsMemory(), visual.Apply(shifted), field.FontSize * visual.Scale, false, TextAlignment.Left, field.TextColor * tint, clip);
        }

        // Shown for the first half of each second: 1.2 seconds after focusedAt leaves 0.2 and
        // shows the caret, 1.7 leaves 0.7 and hides it.
        bool caretOn = (runtime.Time.UnscaledTime - focusedAt) % 1f < 0.5f;
        if (focused && caretOn)
        {
            float height = field.FontSize * 1.1f;
            var caret = new Rect(inner.X + scroll + caretX, layout.Center.Y - (height / 2f), 2f, height);
            DrawRect(visual.Apply(caret), field.TextColor * tint, 0f);
        }
    }

    /// <summary>Shows which button Enter would click after Tab moved focus.</summary>
    private void DrawFocusRing(Rect rect, float scale)
    {
        // Dark round light: it shows on every button face and on light and dark screens alike.
        float gap = 3f * scale;
        var inner = new Rect(rect.X - gap, rect.Y - gap, rect.Width + (2f * gap), rect.Height + (2f * gap));
        float outerGap = 6f * scale;
        var outer = new Rect(rect.X - outerGap, rect.Y - outerGap, rect.Width + (2f * outerGap), rect.Height + (2f * outerGap));
        // Outlines lie inside their rectangles. At scale 1 the dark one covers 6 to 2 pixels
        // outside the button and the white one 3 to 0, so white must come second to win the shared
        // pixel. Each radius grows with its gap to keep the corners parallel.
        DrawRect(outer, FocusShade, (Corner * scale) + outerGap, 4f * scale);
        DrawRect(inner, Color.White, (Corner * scale) + gap, 3f * scale);
    }

    private void DrawDropdown(Dropdown dropdown, Rect layout, VisualTransform visual, Color tint)
    {
        var rect = visual.Apply(layout);
        DrawRect(rect, Color.White * tint, Corner * visual.Scale);
        DrawRect(rect, RestOutline * tint, Corner * visual.Scale, 2f * visual.Scale);
        float arrowSize = MathF.Min(layout.Height * 0.4f, 20f);
        var arrow = new Rect(layout.Right - FieldPadding - arrowSize, layout.Center.Y - (arrowSize / 2f), arrowSize, arrowSize);
        DrawSprite(UiSprites.DropdownArrow, visual.Apply(arrow), dropdown.TextColor * tint);
        if (dropdown.Selected is { } option)
        {
            // Ends at the arrow's left edge; DrawOption then keeps a further FieldPadding free
            // before it.
            var content = new Rect(layout.X, layout.Y, layout.Width - arrowSize - FieldPadding, layout.Height);
            DrawOption(option, content, visual, dropdown.FontSize, dropdown.TextColor * tint);
        }
    }

    private void DrawOpenList(OpenList open, int rows, Rect screen)
    {
        var dropdown = open.Dropdown;
        if (rows <= 0)
        {
            return;
        }

        var first = RowRect(open.Rect, dropdown, 0, rows, screen);
        // RowRect puts all rows on the same side for a given row count, so stretching the first
        // one covers them all.
        var all = first with { Height = first.Height * rows };
        var panel = open.Visual.Apply(all);
        DrawRect(panel.Offset(new Vector2(0f, ShadowDrop)), ShadowColor, Corner);
        DrawRect(panel, Color.White * open.Tint, Corner);
        for (int row = 0; row < rows; row++)
        {
            int index = dropdown.ScrollOffset + row;
            var rowRect = RowRect(open.Rect, dropdown, row, rows, screen);
            // HoveredRow holds an option index, not a visible row: with a ScrollOffset of 3, the
            // second visible row is 4.
            bool hovered = HoveredRow == index && HoveredWidget == dropdown;
            if (index == dropdown.Value || hovered)
            {
                DrawRect(open.Visual.Apply(rowRect), hovered ? RowHighlight : RowHighlight.WithAlpha(0.12f), Corner);
            }

            DrawOption(dropdown.Options[index], rowRect, open.Visual, dropdown.FontSize, dropdown.TextColor * open.Tint);
        }

        DrawRect(panel, RestOutline, Corner, 2f);
    }

    private void DrawOption(DropdownOption option, Rect layout, VisualTransform visual, float fontSize, Color color)
    {
        float x = layout.X + FieldPadding;
        if (option.Image is not null)
        {
            // A row 40 high gets a 28 pixel picture with 6 above and below; it starts 12 from the
            // left, and the text at 48.
            float size = layout.Height - 12f;
            DrawSprite(option.Image, visual.Apply(new Rect(x, layout.Y + 6f, size, size)), Color.White);
            x += size + 8f;
        }

        var text = new Rect(x, layout.Y, MathF.Max(0f, layout.Right - x - FieldPadding), layout.Height);
        var clip = visual.Apply(text);
        DrawText(option.Text.AsMemory(), clip, fontSize * visual.Scale, false, TextAlignment.Left, color, clip);
    }
}
