namespace Vorrel.Scoreboard.Load;

/// <summary>What a load run does: how long, how many writes per second, how many streams.</summary>
internal sealed record LoadPlan(int Seconds, int WritesPerSecond, int Streams)
{
    /// <summary>Writes are sent in small bursts on a fixed tick, so the rate holds without a timer per write.</summary>
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(2);

    public int WritesPerTick => Math.Max(1, (int)(WritesPerSecond * Tick.TotalSeconds));

    /// <summary>The run ends by itself even when the server stops answering.</summary>
    public TimeSpan HardLimit => TimeSpan.FromSeconds(Seconds + 90);
}
