using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// DejaVu Sans (and the display face for titles, where one is installed) at the pixel sizes the window needs, loaded once per size so text is drawn at its native
/// size and stays crisp at any window scale. Every size shares a few atlas pages, so a screen of labels
/// in several sizes and weights draws without switching textures. Falls back to raylib's built-in font
/// with a notice.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    private const int GlyphPadding = 4;
    private static readonly int[] Codepoints = FontCodepoints.Build();

    private readonly Dictionary<int, Font> regular = [];
    private readonly Dictionary<int, Font> bold = [];
    private readonly Dictionary<int, Font> titles = [];
    private HashSet<int> wantedThisFrame = [];
    private HashSet<int> wantedLastFrame = [];
    private TextureAtlas pages = new();
    private byte[]? regularFile;
    private byte[]? boldFile;
    private byte[]? displayFile;
    private Task<bool>? reading;

    /// <summary>System fonts for the characters DejaVu Sans is not loaded with.</summary>
    public FallbackFonts Fallback { get; } = new();

    /// <summary>
    /// Starts finding and reading the font files on a worker thread (asking fontconfig takes a while), so it
    /// can overlap the window opening; it touches no raylib state.
    /// </summary>
    public void BeginReading() => reading = Task.Run(ReadFiles);

    /// <summary>Waits for the files of <see cref="BeginReading"/> (reading them now if it was not called).</summary>
    public void Open(GameLog log)
    {
        bool found = reading?.GetAwaiter().GetResult() ?? ReadFiles();
        if (!found)
        {
            log.Debug("font: DejaVu Sans was not found (install fonts-dejavu-core); using raylib's built-in font.");
        }
    }

    private bool ReadFiles()
    {
        string? regularPath = FontFiles.Find(bold: false);
        string? boldPath = FontFiles.Find(bold: true) ?? regularPath;
        if (regularPath is null || boldPath is null)
        {
            return false;
        }

        regularFile = File.ReadAllBytes(regularPath);
        boldFile = File.ReadAllBytes(boldPath);
        displayFile = FontFiles.FindDisplay() is { } displayPath ? File.ReadAllBytes(displayPath) : null;
        return true;
    }

    /// <summary>
    /// The font for text drawn <paramref name="pixelSize"/> window pixels high. An inexact request for a size
    /// not loaded yet gets the nearest loaded size (raylib scales it) unless the size was also wanted last
    /// frame: sizes that only pass by while a popup scales in are never loaded, sizes that stay are.
    /// </summary>
    public Font Get(int pixelSize, bool isBold, bool exact, bool display = false)
    {
        // Without a display face, titles are drawn in DejaVu Sans Bold.
        bool title = display && displayFile is not null;
        isBold |= display;
        var fonts = title ? titles : isBold ? bold : regular;
        if (fonts.TryGetValue(pixelSize, out var font))
        {
            return font;
        }

        int key = (pixelSize * 4) + (title ? 2 : isBold ? 1 : 0);
        wantedThisFrame.Add(key);
        if (!exact && !wantedLastFrame.Contains(key) && Nearest(fonts, pixelSize) is { } near)
        {
            return near;
        }

        var file = title ? displayFile : isBold ? boldFile : regularFile;
        font = file is null ? GetFontDefault() : Load(file, pixelSize);
        fonts[pixelSize] = font;
        return font;
    }

    /// <summary>Once a frame: what was wanted this frame is what the next frame remembers.</summary>
    public void EndFrame()
    {
        (wantedLastFrame, wantedThisFrame) = (wantedThisFrame, wantedLastFrame);
        wantedThisFrame.Clear();
    }

    /// <summary>Drops every loaded size, e.g. after the window's scale changed; they load again on use.</summary>
    public void Clear()
    {
        if (regularFile is not null)
        {
            Unload(regular);
            Unload(bold);
            Unload(titles);
            pages.Dispose();
            pages = new TextureAtlas();
        }

        regular.Clear();
        bold.Clear();
        titles.Clear();
        Fallback.Clear();
    }

    public void Dispose() => Clear();

    private static Font? Nearest(Dictionary<int, Font> fonts, int pixelSize)
    {
        Font? nearest = null;
        int distance = int.MaxValue;
        foreach (var (size, font) in fonts)
        {
            if (Math.Abs(size - pixelSize) < distance)
            {
                distance = Math.Abs(size - pixelSize);
                nearest = font;
            }
        }

        return nearest;
    }

    private Font Load(byte[] file, int size)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = LoadFontData(data, file.Length, size, codepoints, Codepoints.Length, FontType.Default);
        }

        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, GlyphPadding, 0);
        ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
        var entry = pages.Place(atlas);
        pages.BuildMipmaps();
        UnloadImage(atlas);
        for (int i = 0; i < Codepoints.Length; i++)
        {
            recs[i].X += entry.Source.X;
            recs[i].Y += entry.Source.Y;
        }

        return new Font
        {
            BaseSize = size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = entry.Texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    private static void Unload(Dictionary<int, Font> fonts)
    {
        foreach (var font in fonts.Values)
        {
            UnloadFontData(font.Glyphs, font.GlyphCount);
            MemFree(font.Recs);
        }
    }
}
