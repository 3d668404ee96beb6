using System.Numerics;
using System.Text;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Draws and measures text through one reused UTF-8 buffer, so neither allocates per frame. Sizes are in
/// window pixels; each size has its own font so glyphs are never scaled.
/// </summary>
internal sealed unsafe class TextPainter(FontLibrary fonts)
{
    private byte[] utf8 = new byte[256];

    public FontLibrary Fonts { get; } = fonts;

    /// <summary>Draws one line; <paramref name="exact"/> loads the size at once instead of borrowing a near one.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, int pixelSize, bool bold, Raylib_cs.Color color, bool exact, bool display = false)
    {
        var font = Fonts.Get(pixelSize, bold, exact, display);
        if (!FontCodepoints.AllIn(text))
        {
            DrawMixed(text, topLeft, font, pixelSize, color);
            return;
        }

        fixed (byte* bytes = Encode(text))
        {
            DrawTextEx(font, (sbyte*)bytes, topLeft, pixelSize, 0f, color);
        }
    }

    public float Measure(ReadOnlySpan<char> text, int pixelSize, bool bold, bool exact, bool display = false)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }

        var font = Fonts.Get(pixelSize, bold, exact, display);
        if (!FontCodepoints.AllIn(text))
        {
            return DrawMixed(text, null, font, pixelSize, default);
        }

        fixed (byte* bytes = Encode(text))
        {
            return MeasureTextEx(font, (sbyte*)bytes, pixelSize, 0f).X;
        }
    }

    /// <summary>
    /// Text with characters of other scripts: each glyph from the main font or from the system font that
    /// has it, advanced as raylib advances. Draws at <paramref name="topLeft"/>, or only measures without it.
    /// </summary>
    private float DrawMixed(ReadOnlySpan<char> text, Vector2? topLeft, Raylib_cs.Font main, int pixelSize, Raylib_cs.Color color)
    {
        Fonts.Fallback.Prepare(text, pixelSize);
        float x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int codepoint = rune.Value;
            int index = 0;
            if (FontCodepoints.Contains(codepoint) || !Fonts.Fallback.TryGlyph(codepoint, pixelSize, out var font))
            {
                font = main;
                index = GetGlyphIndex(main, codepoint);
            }

            if (topLeft is { } origin)
            {
                DrawTextCodepoint(font, codepoint, new Vector2(origin.X + x, origin.Y), pixelSize, color);
            }

            float advance = font.Glyphs[index].AdvanceX == 0 ? font.Recs[index].Width : font.Glyphs[index].AdvanceX;
            x += advance * pixelSize / font.BaseSize;
        }

        return x;
    }

    /// <summary>Null-terminated UTF-8 of <paramref name="text"/> in the shared buffer.</summary>
    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > utf8.Length)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        int length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        return utf8;
    }
}
