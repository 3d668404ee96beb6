using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// What makes one catapult ball feel like itself. The spring's frequency sets the launch speed, the gravity
/// scale how far and how flat it flies, the mass how hard it hits.
/// </summary>
public sealed record BallKind(
    string Name,
    float Radius,
    float Mass,
    float GravityScale,
    float SpringFrequency,
    float Bounciness,
    Func<float, Sprite> Look,
    bool IsBomb = false)
{
    /// <summary>Density of the circle collider that gives <see cref="Mass"/>.</summary>
    public float Density => Mass / (MathF.PI * Radius * Radius);
}
