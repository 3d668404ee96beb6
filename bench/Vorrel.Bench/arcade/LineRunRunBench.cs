using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Vorrel.Bench.Arcade;

/// <summary>A ten-minute bot run of Line Run headless, screen load included: the wall time of a long replay.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class LineRunRunBench
{
    [Benchmark]
    public int TenMinuteBotRun() => LineRunBot.Create().Play(1, 10 * 60 * 60).Chunks.Count;
}
