namespace Vorrel.Runtime.Raylib;

/// <summary>The runtime's colour type to raylib's.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
