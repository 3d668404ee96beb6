using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Vorrel.ArcadeLab.Bouncing;

namespace Vorrel.Bench.Arcade;

/// <summary>Ten minutes of Bouncing Ball played by the climbing bot, headless, from a fresh run.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class BouncingRunBench
{
    [Benchmark]
    public int TenMinutesOfClimbing()
    {
        var run = new TowerRun(seed: 1, level: 1);
        int frames = 0;
        while (frames < 10 * 60 * 60 && !run.IsDead)
        {
            run.Frame();
            frames++;
        }

        return frames;
    }
}
