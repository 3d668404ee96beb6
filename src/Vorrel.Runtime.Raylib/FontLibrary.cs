using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// DejaVu Sans at the pixel sizes the window needs, loaded once per size so text is drawn at its native
/// size and stays crisp at any window scale. Falls back to raylib's built-in font with a notice.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<int, Font> regular = [];
    private readonly Dictionary<int, Font> bold = [];
    private string? regularPath;
    private string? boldPath;

    public void Open(GameLog log)
    {
        regularPath = FontFiles.Find(bold: false);
        boldPath = FontFiles.Find(bold: true) ?? regularPath;
        if (regularPath is null)
        {
            log.Debug("font: DejaVu Sans was not found (install fonts-dejavu-core); using raylib's built-in font.");
        }
    }

    /// <summary>The font for text drawn <paramref name="pixelSize"/> window pixels high.</summary>
    public Font Get(int pixelSize, bool isBold)
    {
        var fonts = isBold ? bold : regular;
        if (fonts.TryGetValue(pixelSize, out var font))
        {
            return font;
        }

        string? path = isBold ? boldPath : regularPath;
        font = path is null ? GetFontDefault() : LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length);
        if (path is not null)
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }

        fonts[pixelSize] = font;
        return font;
    }

    /// <summary>Drops every loaded size, e.g. after the window's scale changed; they load again on use.</summary>
    public void Clear()
    {
        Unload(regular);
        Unload(bold);
    }

    public void Dispose() => Clear();

    private void Unload(Dictionary<int, Font> fonts)
    {
        if (regularPath is not null)
        {
            foreach (var font in fonts.Values)
            {
                UnloadFont(font);
            }
        }

        fonts.Clear();
    }

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A (names and countries), and a few symbols.</summary>
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++)
        {
            codepoints.Add(c);
        }

        for (int c = 0xA0; c <= 0x17F; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange([0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713, 0x2715]);
        return [.. codepoints];
    }
}
