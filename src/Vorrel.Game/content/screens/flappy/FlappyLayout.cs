using System.Numerics;
using Vorrel.Game.Arcade.Flappy;

namespace Vorrel.Game.Content.Screens.Flappy;

/// <summary>
/// The values Flappy Ball's layout chooses: the camera, the ball's flight, the gap and the pillars. They
/// make every gap reachable from the one before by a player who taps well (the autopilot proves it): a
/// tap lifts the ball at 7 units per second under a pull of 24.5, so it can climb the widest step between
/// two gaps (5 units) in the 1.6 s between two pillars, with room to spare.
/// </summary>
public static class FlappyLayout
{
    public static readonly Vector2 CameraCentre = new(0f, -1f);
    public const float CameraSize = 5.5f;

    public static readonly Vector2 BallStart = new(-3f, 0f);
    public const float BallRadius = 0.35f;
    public const float BallMass = 0.5714286f;
    public const float BallGravityScale = 2.5f;
    public const float Gravity = -9.8f;

    /// <summary>Height of the free gap between the two pillars.</summary>
    public const float Gap = 3f;
    public const int BoxesPerPillar = 6;
    public const float PillarHeight = BoxesPerPillar * FlappyArt.BoxHeight;

    public const float GroundTop = -5.6f;

    /// <summary>A lid just above the view: no ball flies over the pillars.</summary>
    public const float Ceiling = 5.6f;

    /// <summary>The right edge of the view in world units, beyond which a column is not yet on screen.</summary>
    public const float ViewRight = CameraSize * 16f / 9f;

    /// <summary>An autopilot that sees this layout.</summary>
    public static FlappyAutopilot Autopilot() => new(FlappyArt.BoxWidth, BallRadius, CameraCentre.X + ViewRight);
}
