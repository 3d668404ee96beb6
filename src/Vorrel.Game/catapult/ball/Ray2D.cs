using System.Numerics;

namespace Vorrel.Game.Catapult.Ball;

/// <summary>A half-line from <see cref="Origin"/>; the direction is kept at unit length.</summary>
public struct Ray2D(Vector2 origin, Vector2 direction)
{
    private Vector2 direction = Normalised(direction);

    public Vector2 Origin { get; set; } = origin;

    public Vector2 Direction
    {
        readonly get => direction;
        set => direction = Normalised(value);
    }

    public readonly Vector2 GetPoint(float distance) => Origin + (direction * distance);

    private static Vector2 Normalised(Vector2 value) => value == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(value);
}
