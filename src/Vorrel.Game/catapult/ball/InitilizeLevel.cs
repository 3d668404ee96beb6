using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Ball;

/// <summary>A level piece that removes any box that comes to rest on it.</summary>
public sealed class InitilizeLevel : Behaviour
{
    private const float RestSpeedSqr = 0.25f;

    public override void OnCollisionStay(Collision collision)
    {
        if (collision.Tag == "Box" && collision.Rigidbody is { } box && box.Velocity.LengthSquared() <= RestSpeedSqr)
        {
            Scene.Destroy(collision.GameObject);
        }
    }
}
