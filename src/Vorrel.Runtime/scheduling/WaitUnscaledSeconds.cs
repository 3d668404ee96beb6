namespace Vorrel.Runtime;

/// <summary>Yield from a routine to wait this many seconds of unscaled time.</summary>
public sealed class WaitUnscaledSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
