using Raylib_cs;

namespace Vorrel.Runtime.Raylib;

/// <summary>Where a sprite's pixels live: an atlas page and the rectangle on it.</summary>
internal readonly record struct AtlasEntry(Texture2D Texture, Rectangle Source);
