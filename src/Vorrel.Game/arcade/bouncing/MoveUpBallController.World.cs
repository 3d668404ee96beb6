using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>
/// The ball's world: the finger (or Left/Right) slides it sideways, and every physics step on a stand
/// sends it straight up.
/// </summary>
public sealed partial class MoveUpBallController
{
    public float jumpForce = 21f;
    public float jumpForce2 = 28f;

    /// <summary>Sideways speed of the Left/Right keys, units per second.</summary>
    public float keySlideSpeed = 9f;

    /// <summary>The ball's centre stays this far inside the tower's sides.</summary>
    public float sideLimit = 4.1f;

    private float deltaX;

    /// <summary>
    /// The first touch went down: remember its offset to the ball, so the ball keeps it. Taken every frame,
    /// not in the physics step, which not every frame has: a press would otherwise be missed.
    /// </summary>
    private void FollowFingerPress()
    {
        if (isDead || Input.TouchCount == 0)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            deltaX = FingerX(touch) - Transform.Position.X;
        }
    }

    /// <summary>Each physics step: the ball follows the finger across, or slides with the keys.</summary>
    private void Steer()
    {
        float x = Transform.Position.X;
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            {
                x = FingerX(touch) - deltaX;
            }
        }

        int direction = (Input.GetKey(Key.Right) || Input.GetKey(Key.D) ? 1 : 0) - (Input.GetKey(Key.Left) || Input.GetKey(Key.A) ? 1 : 0);
        x += direction * keySlideSpeed * GameTime.FixedStep;
        x = Math.Clamp(x, -sideLimit, sideLimit);
        if (x != Transform.Position.X)
        {
            Transform.Position = new Vector2(x, Transform.Position.Y);
        }
    }

    private float FingerX(Touch touch) =>
        Scene.MainCamera is { } camera ? camera.ScreenToWorld(touch.Position).X : touch.Position.X;

    public override void OnCollisionStay(Collision collision)
    {
        if (isDead)
        {
            return;
        }

        float force = collision.Tag switch
        {
            "Stand" => jumpForce,
            "Stand2" => jumpForce2,
            _ => 0f,
        };
        if (force == 0f || collision.GameObject.GetComponent<MoveUpStandEffect>() is not { } stand)
        {
            return;
        }

        stand.GetPoint(level);
        stand.Effect();
        rb2d!.Velocity = new Vector2(0f, force);
        stand.DestroyAfterJump();
        stand.DecreaseStandSizeAfterJump();
        Landed?.Invoke();
    }

    /// <summary>Raised on every bounce, for the squash of the ball's look.</summary>
    public event Action? Landed;
}
