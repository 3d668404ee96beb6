using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// The eight trails of the trail shop, by number: each longer, wider or brighter than the one before, the
/// dearest ones shedding sparks, trail 8 a broad golden blaze.
/// </summary>
public static class TrailLooks
{
    public static readonly TrailLook[] All =
    [
        TrailLook.Default with { Name = "Trail1" },
        new("Trail2", Color.FromHex("#7FD4FF"), Color.FromHex("#7FD4FF").WithAlpha(0f), 0.55f, 0.7f),
        new("Trail3", Color.FromHex("#9BE35A"), Color.FromHex("#2E9E4A").WithAlpha(0f), 0.6f, 1f),
        new("Trail4", Color.FromHex("#FF6FB5"), Color.FromHex("#B04BD8").WithAlpha(0f), 0.9f, 0.4f),
        new("Trail5", Color.FromHex("#FFE14D"), Color.FromHex("#E0443A").WithAlpha(0f), 0.7f, 1f) { Sparkle = Color.FromHex("#FFB13B") },
        new("Trail6", Color.FromHex("#B98CFF"), Color.FromHex("#5B2EA6").WithAlpha(0f), 0.65f, 0.65f) { Sparkle = Color.White },
        new("Trail7", Color.FromHex("#3DE0E0"), Color.FromHex("#FF4FD8").WithAlpha(0f), 0.95f, 1.1f) { Sparkle = Color.FromHex("#E8FFFF"), SparkleRate = 45f },
        new("Trail8", Color.FromHex("#FFD84A"), Color.FromHex("#FF7A00").WithAlpha(0f), 1.1f, 1.35f) { Sparkle = Color.FromHex("#FFF3A0"), SparkleRate = 70f },
    ];

    /// <summary>The look of trail <paramref name="number"/>; numbers outside 1 … 8 wear trail 1.</summary>
    public static TrailLook Get(int number) => All[number is >= 1 and <= 8 ? number - 1 : 0];
}
