using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>
/// A splash's crown: shoots up from the surface and widens, then fades and goes, on game time. No random draws,
/// so a splash never changes what a replay does.
/// </summary>
internal sealed class SplashRise : Behaviour
{
    private const float RiseSeconds = 0.22f;
    private const float Seconds = 0.6f;

    private SpriteRenderer look = null!;
    private float startedAt;

    protected override void OnCreate() => look = GameObject.Require<SpriteRenderer>();

    protected override void OnFirstFrame()
    {
        startedAt = Time.Time;
        Scene.Destroy(GameObject, Seconds);
        Apply(0f);
    }

    protected override void OnFrame() => Apply(Time.Time - startedAt);

    private void Apply(float age)
    {
        float rise = Math.Clamp(age / RiseSeconds, 0f, 1f);
        float eased = 1f - ((1f - rise) * (1f - rise));
        Transform.LocalScale = new Vector2(0.6f + (0.4f * eased), 0.15f + (0.85f * eased));
        float fade = Math.Clamp((age - RiseSeconds) / (Seconds - RiseSeconds), 0f, 1f);
        look.Color = Color.White.WithAlpha(1f - fade);
    }
}
