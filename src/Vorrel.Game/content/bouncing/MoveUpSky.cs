using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Bouncing;

/// <summary>The sky darkens as the ball climbs: day, dusk, then night, one shade every few chunks.</summary>
public sealed class MoveUpSky : Behaviour
{
    private static readonly Color[] Shades =
    [
        Palette.SkyTop,
        Color.FromHex("#9BB8F0"),
        Color.FromHex("#F2A97E"),
        Color.FromHex("#B0609A"),
        Color.FromHex("#4B3B8F"),
        Color.FromHex("#1E2452"),
    ];

    /// <summary>Height over which the sky passes from one shade to the next.</summary>
    private const float ShadeHeight = 120f;

    private Camera camera = null!;

    protected override void OnCreate() => camera = GameObject.Require<Camera>();

    protected override void OnAfterFrame()
    {
        float shade = Math.Clamp(Transform.Position.Y / ShadeHeight, 0f, Shades.Length - 1);
        int from = (int)shade;
        int to = Math.Min(from + 1, Shades.Length - 1);
        camera.BackgroundColor = Color.Lerp(Shades[from], Shades[to], shade - from);
    }
}
