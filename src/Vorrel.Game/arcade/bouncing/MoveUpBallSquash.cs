using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>Squashes the ball's look for a moment on every landing, so each bounce reads as one.</summary>
public sealed class MoveUpBallSquash : Behaviour
{
    private const float Seconds = 0.14f;
    private static readonly Vector2 Squashed = new(1.3f, 0.75f);

    public MoveUpBallController ball = null!;

    private float left;

    protected override void OnCreate() => ball.Landed += Squash;

    protected override void OnDestroyed() => ball.Landed -= Squash;

    protected override void OnFrame()
    {
        if (left <= 0f)
        {
            return;
        }

        left = MathF.Max(0f, left - Time.DeltaTime);
        Transform.LocalScale = Vector2.Lerp(Vector2.One, Squashed, left / Seconds);
    }

    private void Squash() => left = Seconds;
}
