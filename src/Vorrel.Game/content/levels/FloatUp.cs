/*
 * Eases a sprite upward from where it stood on its first frame and fades it out, deriving both
 * from one clamped 0 to 1 progress value.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>Lifts its sprite by <see cref="Rise"/> units over <see cref="Seconds"/> of game time while it fades out.</summary>
public sealed class FloatUp : Behaviour
{
    public float Rise { get; set; } = 1.4f;

    public float Seconds { get; set; } = 0.9f;

    private SpriteRenderer look = null!;
    private Vector2 start;
    private float startedAt;

    protected override void OnCreate() => look = GameObject.Require<SpriteRenderer>();

    protected override void OnFirstFrame()
    {
        start = Transform.LocalPosition;
        startedAt = Time.Time;
    }

    protected override void OnFrame()
    {
        float t = Math.Clamp((Time.Time - startedAt) / Seconds, 0f, 1f);
        // Ease-out: t = 0.5 already gives 0.75 of the rise.
        float eased = 1f - ((1f - t) * (1f - t));
        Transform.LocalPosition = start + new Vector2(0f, Rise * eased);
        // Opaque until t reaches 0.6, then linear: t = 0.8 gives alpha 0.5.
        look.Color = Color.White.WithAlpha(t < 0.6f ? 1f : (1f - t) / 0.4f);
    }
}
