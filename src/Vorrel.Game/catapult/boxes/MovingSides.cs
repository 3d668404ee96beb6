/*
 * Moves its object along X by moveSpeed units per second, turning back once a frame starts beyond
 * a limit; moveRight keeps the direction between frames.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>Swings its object left and right between −<see cref="left"/> and <see cref="right"/>.</summary>
public sealed class MovingSides : Behaviour
{
    public float moveSpeed = 3f;
    public float right = 4f;
    public float left = 4f;
    public bool moveRight = true;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (position.X > right)
        {
            moveRight = false;
        }

        bool towardsRight;
        if (position.X < -left)
        {
            moveRight = true;
            towardsRight = true;
        }
        else
        {
            towardsRight = moveRight;
        }

        // The limits are tested before this step, so the object can pass one by a step: speed 3
        // over 0.02 s moves it 0.06.
        float step = moveSpeed * Time.DeltaTime;
        Transform.Position = new Vector2(towardsRight ? position.X + step : position.X - step, position.Y);
    }
}
