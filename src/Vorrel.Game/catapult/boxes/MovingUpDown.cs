/*
 * Moves its object along Y by moveSpeed units per second, taking the direction from the height at
 * which the frame starts or else keeping the last one.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>Moves its object up and down between <see cref="down"/> and <see cref="up"/> (both plain heights).</summary>
public sealed class MovingUpDown : Behaviour
{
    public float moveSpeed = 3f;
    public float up = 4f;
    public float down = 4f;
    /// <summary>
    /// True means upwards here.
    /// </summary>
    public bool moveRight = true;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (position.Y > up)
        {
            moveRight = false;
        }

        bool upwards;
        if (position.Y < down)
        {
            // Stored as well as used now, so the climb goes on once the object is above the lower
            // limit.
            moveRight = true;
            upwards = true;
        }
        else
        {
            upwards = moveRight;
        }

        float step = moveSpeed * Time.DeltaTime;
        Transform.Position = new Vector2(position.X, upwards ? position.Y + step : position.Y - step);
    }
}
