using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Vorrel.Game.Arcade.Flappy;

namespace Vorrel.Bench.Arcade;

/// <summary>A ten-minute autopilot run of Flappy Ball headless, screen load included: the wall time of a long replay.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class FlappyRunBench
{
    [Benchmark]
    public int TenMinuteAutopilotRun()
    {
        var game = new FlappyGame();
        game.Run.Play(10 * 60 * FlappyRuns.FramesPerSecond);
        return game.Run.Pillars;
    }
}
