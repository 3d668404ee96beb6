using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Ball;

/// <summary>Keeps its object's up direction pointing at the pointer.</summary>
public sealed class ArrowDirectionController : Behaviour
{
    protected override void OnFrame() => PointUpAt(Transform, Input.PointerWorldPosition - Transform.Position);

    /// <summary>Turns <paramref name="target"/> so its up axis follows <paramref name="up"/>; a zero vector leaves it as it is.</summary>
    public static void PointUpAt(Transform target, Vector2 up)
    {
        if (up != Vector2.Zero)
        {
            target.Rotation = NormalisedDegrees((MathF.Atan2(up.Y, up.X) * (180f / MathF.PI)) - 90f);
        }
    }

    /// <summary>The angle in 0 … 360 degrees.</summary>
    public static float NormalisedDegrees(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
