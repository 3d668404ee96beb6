using System.Numerics;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// Where the catapult's parts sit, in world units from the ball's rest point: a Y whose arms end beside the
/// ball (the bands' anchors) and whose stem stands on a foot below it.
/// </summary>
public static class CatapultGeometry
{
    public static readonly Vector2 FrontTip = new(-0.66f, 0.62f);
    public static readonly Vector2 BackTip = new(0.7f, 0.74f);
    public static readonly Vector2 Fork = new(0f, -0.52f);
    public static readonly Vector2 Foot = new(0f, -1.45f);

    /// <summary>How far the underside of the foot lies below the rest point: where the floor or a stand must be.</summary>
    public const float FootDepth = 1.6f;

    public const float BandWidth = 0.17f;
}
