using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>A surface where toppled boxes come to rest: a box that has all but stopped on it is brought down.</summary>
public sealed class DestroyBoxs : Behaviour
{
    private const float RestingSpeedSquared = 0.25f;

    public override void OnCollisionStay(Collision collision)
    {
        if (collision.Tag != "Box" || collision.Rigidbody is not { } body || body.Velocity.LengthSquared() > RestingSpeedSquared)
        {
            return;
        }

        body.Velocity = Vector2.Zero;
        collision.GameObject.GetComponent<BoxController>()?.DestroyBox();
    }
}
