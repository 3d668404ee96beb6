/*
 * Converts vectors and angles between game code, which uses degrees, and the engine, which uses
 * radians. Vector components are copied unscaled, so one world unit equals one physics unit.
 */
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Runtime;

/// <summary>The one place where the physics engine's vector type meets ours.</summary>
internal static class PhysicsConvert
{
    public const float DegreesPerRadian = 180f / MathF.PI;

    public static AVector2 ToPhysics(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToGame(this AVector2 v) => new(v.X, v.Y);

    public static float ToRadians(float degrees) => degrees / DegreesPerRadian;

    public static float ToDegrees(float radians) => radians * DegreesPerRadian;
}
