using Raylib_cs;

namespace Vorrel.Runtime.Raylib;

/// <summary>One font size before it is placed on a page: glyph metrics and places in raylib's memory, and the atlas's RGBA pixels.</summary>
internal sealed unsafe class LoadedAtlas(GlyphInfo* glyphs, Rectangle* recs, (int Width, int Height) atlas, uint[] pixels)
{
    public GlyphInfo* Glyphs { get; } = glyphs;

    public Rectangle* Recs { get; } = recs;

    public (int Width, int Height) Atlas { get; } = atlas;

    public uint[] Pixels { get; } = pixels;
}
