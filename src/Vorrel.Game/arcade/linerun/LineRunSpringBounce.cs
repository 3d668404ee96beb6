/*
 * Contact with the ball stores a start time, and each frame turns the time since then into the
 * coil's height; the initial negative infinity leaves an untouched spring at full height.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>Squashes the spring's coil when the ball lands in it and lets it spring back.</summary>
public sealed class LineRunSpringBounce : Behaviour
{
    private const float Seconds = 0.3f;
    private const float Squash = 0.45f;

    public Transform? coil;

    private float startedAt = float.NegativeInfinity;

    public override void OnTriggerEnter(Collision collision)
    {
        if (collision.Tag == "Ball")
        {
            startedAt = Time.Time;
        }
    }

    protected override void OnFrame()
    {
        if (coil is null)
        {
            return;
        }

        float progress = (Time.Time - startedAt) / Seconds;
        // Height runs from 1 to 0.775 at half time and about 0.733 at three quarters, then back to
        // 1 at the end.
        float height = progress is >= 0f and < 1f
            ? 1f - (Squash * MathF.Sin(progress * MathF.PI) * (1f - progress)) + (0.25f * MathF.Sin(progress * MathF.PI * 2f) * progress)
            : 1f;
        coil.LocalScale = new Vector2(1f, height);
    }
}
