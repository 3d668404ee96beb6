namespace Vorrel.Runtime;

/// <summary>Yield from a routine to wait this many seconds of game time (stops while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
