namespace Vorrel.Runtime;

/// <summary>
/// Pops an interface object in when it is shown: invisible for <see cref="Delay"/> seconds, then grows past its
/// size and settles over <see cref="Duration"/>, on unscaled time. Drawing only: it takes input at once.
/// </summary>
public sealed class PopIn : Component
{
    private const float Overshoot = 1.7f;

    public float Delay { get; set; }

    public float Duration { get; set; } = 0.3f;

    private float shownAt;

    /// <summary>True once the delay is over and the object is growing or shown.</summary>
    public bool HasAppeared => Runtime.Time.UnscaledTime - shownAt >= Delay;

    /// <summary>Scale of the drawing: 0 during the delay, then an ease-out with a small overshoot to 1.</summary>
    public float CurrentScale
    {
        get
        {
            float t = Duration <= 0f ? 1f : Math.Clamp((Runtime.Time.UnscaledTime - shownAt - Delay) / Duration, 0f, 1f);
            if (Runtime.Time.UnscaledTime - shownAt < Delay)
            {
                return 0f;
            }

            float u = t - 1f;
            return 1f + (((Overshoot + 1f) * u * u * u) + (Overshoot * u * u));
        }
    }

    internal override void OnEnabledInternal() => shownAt = Runtime.Time.UnscaledTime;
}
