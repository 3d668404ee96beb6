using Raylib_cs;

namespace Vorrel.Runtime.Raylib;

/// <summary>A loaded font size and the atlas page its glyphs are on (-1 for raylib's built-in font).</summary>
internal readonly record struct PlacedFont(Font Font, int Page);
