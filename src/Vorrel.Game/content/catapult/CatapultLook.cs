using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>The colours of one of the shop's five catapults: the frame, its shading, and the wraps at the fork tips.</summary>
public sealed record CatapultLook(string Name, Color Frame, Color Shade, Color Wrap)
{
    public static readonly CatapultLook[] All =
    [
        new("catapult1", Color.FromHex("#C98A4B"), Color.FromHex("#8E5A2B"), Color.FromHex("#5A3A22")),
        new("catapult2", Color.FromHex("#A7B0BA"), Color.FromHex("#66707C"), Color.FromHex("#3B4048")),
        new("catapult3", Color.FromHex("#8CC152"), Color.FromHex("#4F8A2B"), Color.FromHex("#C9A227")),
        new("catapult4", Color.FromHex("#E0443A"), Color.FromHex("#9A2A22"), Color.FromHex("#FFF8EC")),
        new("catapult5", Color.FromHex("#FFC83D"), Color.FromHex("#C8921E"), Color.FromHex("#7A3FB0")),
    ];
}
