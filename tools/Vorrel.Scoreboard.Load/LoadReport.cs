/*
 * Gathers the counts and timings that LoadRun sets phase by phase, and turns them into a verdict
 * and a printed summary. The derived figures are worked out afresh on each read, so they hold only
 * once the run has filled in everything.
 */
using System.Globalization;

namespace Vorrel.Scoreboard.Load;

/// <summary>The figures of one load run and whether it passed.</summary>
internal sealed class LoadReport(LoadPlan plan, int instances)
{
    /// <summary>
    /// Raised by write tasks that run at once, so it goes through Interlocked and Volatile; a plain
    /// increment could lose counts.
    /// </summary>
    private int failed;

    public int StreamsConnected { get; set; }

    public int StreamsEndedEarly { get; set; }

    public long EventsPerStreamMin { get; set; }

    public long EventsPerStreamMax { get; set; }

    public TimeSpan StreamCatchUp { get; set; }

    public TimeSpan WritePhase { get; set; }

    public int Sent { get; set; }

    public int Acknowledged { get; set; }

    public int Failed => Volatile.Read(ref failed);

    public double[] Latencies { get; set; } = [];

    public int Missing { get; set; }

    public int Wrong { get; set; }

    /// <summary>Whether the board query was right on every instance.</summary>
    public bool BoardRight { get; set; } = true;

    /// <summary>
    /// Clamped at zero, since a stream may deliver more records than were acknowledged.
    /// </summary>
    public long EventsMissed => Math.Max(0, Acknowledged - EventsPerStreamMin);

    public TimeSpan BoardQuery { get; set; }

    public double AchievedRate => Acknowledged / WritePhase.TotalSeconds;

    /// <summary>
    /// The rate may fall 5% short: a plan of 2000 writes/s passes from 1900 acknowledged per
    /// second.
    /// </summary>
    public bool Passed =>
        Failed == 0 && Missing == 0 && Wrong == 0 && BoardRight && StreamsConnected == plan.Streams && StreamsEndedEarly == 0
        && EventsPerStreamMin >= Acknowledged && AchievedRate >= 0.95 * plan.WritesPerSecond;

    public void CountFailure() => Interlocked.Increment(ref failed);

    public void Print(TextWriter output)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            plan: {plan.WritesPerSecond} writes/s for {plan.Seconds} s with {plan.Streams} streams on /users, spread over {instances} instance(s)
            writes: {Sent} sent, {Acknowledged} acknowledged, {Failed} failed, {AchievedRate:F0}/s achieved over {WritePhase.TotalSeconds:F1} s
            write latency ms: p50 {Percentile(0.50):F2}, p99 {Percentile(0.99):F2}, max {Percentile(1):F2}
            read back from every instance: {Missing} missing, {Wrong} wrong; first 200 by "k" {(BoardRight ? "right" : "WRONG")} in {BoardQuery.TotalMilliseconds:F1} ms
            streams: {StreamsConnected} connected, {StreamsEndedEarly} ended early, record events per stream {EventsPerStreamMin}..{EventsPerStreamMax} ({EventsMissed} missed), caught up {StreamCatchUp.TotalMilliseconds:F0} ms after the last write
            result: {(Passed ? "PASS" : "FAIL")}
            """));
    }

    /// <summary>
    /// Needs Latencies in ascending order. With 1000 values, 0.50 picks index 500, and 1 would give
    /// 1000, so it is capped to 999, the maximum.
    /// </summary>
    private double Percentile(double fraction) =>
        Latencies.Length == 0 ? 0 : Latencies[Math.Min(Latencies.Length - 1, (int)(fraction * Latencies.Length))];
}
