using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// A system font that draws characters DejaVu Sans lacks (a CJK or an Arabic face, say). Its glyphs are
/// rasterised on demand, each once per size into a font of its own: raylib sizes a font's atlas for many
/// glyphs and, for a handful of large ones, can leave the last one unplaced, while one glyph always fits.
/// </summary>
internal sealed unsafe class FallbackFace(string file, CodepointRanges charset) : IDisposable
{
    private readonly Dictionary<long, Font?> glyphs = [];
    private readonly List<int> wanted = [];
    private byte[]? data;

    public bool Covers(int codepoint) => charset.Contains(codepoint);

    /// <summary>Notes a character to rasterise at <paramref name="size"/> with the next <see cref="LoadWanted"/>.</summary>
    public void Want(int size, int codepoint)
    {
        if (!glyphs.ContainsKey(Key(size, codepoint)) && !wanted.Contains(codepoint))
        {
            wanted.Add(codepoint);
        }
    }

    public void LoadWanted(int size)
    {
        if (wanted.Count == 0)
        {
            return;
        }

        data ??= File.ReadAllBytes(file);
        foreach (int codepoint in wanted)
        {
            var font = LoadFontFromMemory(".ttf", data, size, [codepoint], 1);
            bool loaded = font.Texture.Id != GetFontDefault().Texture.Id;
            if (loaded && (font.GlyphCount != 1 || font.Glyphs[0].Value != codepoint))
            {
                UnloadFont(font);
                loaded = false;
            }

            // A glyph raylib cannot read from this face is remembered as missing, not tried again every frame.
            glyphs[Key(size, codepoint)] = loaded ? font : null;
        }

        wanted.Clear();
    }

    /// <summary>The font holding just this glyph (at index 0), when it could be loaded.</summary>
    public bool TryGlyph(int size, int codepoint, out Font font)
    {
        if (glyphs.TryGetValue(Key(size, codepoint), out var glyph) && glyph is { } loaded)
        {
            font = loaded;
            return true;
        }

        font = default;
        return false;
    }

    /// <summary>Drops every rasterised glyph (the window's scale changed); they load again on use.</summary>
    public void Clear()
    {
        foreach (var font in glyphs.Values)
        {
            if (font is { } loaded)
            {
                UnloadFont(loaded);
            }
        }

        glyphs.Clear();
    }

    public void Dispose() => Clear();

    private static long Key(int size, int codepoint) => ((long)size << 32) | (uint)codepoint;
}
