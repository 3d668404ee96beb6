using Raylib_cs;

namespace Vorrel.Runtime.Raylib;

/// <summary>Where a picture was placed: the atlas page and the rectangle on it.</summary>
internal readonly record struct AtlasSlot(int Page, Rectangle Source);
