using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Ball;

/// <summary>
/// Lets a ball pass through the ground and everything else while it is held and while its spring pulls it,
/// so a catapult standing low can still be pulled down and back without the ball digging into the floor.
/// The ball turns solid in the first physics step after the spring has let it go.
/// </summary>
public sealed class SpringPassThrough : Behaviour
{
    private BallController ball = null!;
    private CircleCollider circle = null!;

    protected override void OnCreate()
    {
        ball = GameObject.Require<BallController>();
        circle = GameObject.Require<CircleCollider>();
        circle.IsTrigger = true;
    }

    protected override void OnPhysicsStep()
    {
        if (ball.spring is null)
        {
            circle.IsTrigger = false;
            Enabled = false;
        }
    }
}
