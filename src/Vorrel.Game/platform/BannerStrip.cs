using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Platform;

/// <summary>
/// Where a banner ad sits: a 728 × 90 strip centred at the top of the 1280 × 720 landscape screen. Nothing the
/// player needs may lie under it: no HUD element, no panel, no moving hazard's sweep.
/// </summary>
public static class BannerStrip
{
    public static readonly Vector2 Size = new(728f, 90f);

    /// <summary>The strip's centre below the top edge of the screen, in reference pixels.</summary>
    public const float CentreFromTop = 54f;

    /// <summary>The landscape reference screen the strip is laid out on.</summary>
    public static readonly Vector2 ReferenceScreen = new(1280f, 720f);

    /// <summary>The strip in reference pixels, y down: x 276 … 1004, y 9 … 99.</summary>
    public static Rect Pixels => new((ReferenceScreen.X - Size.X) / 2f, CentreFromTop - (Size.Y / 2f), Size.X, Size.Y);

    /// <summary>
    /// The strip in world units under a level's fixed camera (centred on the origin, half-height
    /// <paramref name="cameraSize"/>): x within ±1.011 × size, y from 0.725 × size up to 0.975 × size.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) World(float cameraSize)
    {
        float unitsPerPixel = 2f * cameraSize / ReferenceScreen.Y;
        var strip = Pixels;
        var min = new Vector2((strip.X - (ReferenceScreen.X / 2f)) * unitsPerPixel, ((ReferenceScreen.Y / 2f) - strip.Bottom) * unitsPerPixel);
        var max = new Vector2((strip.Right - (ReferenceScreen.X / 2f)) * unitsPerPixel, ((ReferenceScreen.Y / 2f) - strip.Y) * unitsPerPixel);
        return (min, max);
    }
}
