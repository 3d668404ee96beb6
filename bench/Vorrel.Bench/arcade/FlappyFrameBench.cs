using BenchmarkDotNet.Attributes;

namespace Vorrel.Bench.Arcade;

/// <summary>
/// One headless frame of "FlappyBallMainScene" in steady flight: the pool has placed its columns, the
/// autopilot taps as a player would, and nothing is spawned but the effects of a pass or a pickup.
/// </summary>
[MemoryDiagnoser]
public class FlappyFrameBench
{
    private FlappyGame game = null!;

    /// <summary>A fresh run flown for 20 s, so every pooled column is out and recycling.</summary>
    [IterationSetup]
    public void FlyIntoSteadyFlight()
    {
        game = new FlappyGame();
        game.Run.Play(20 * 60);
    }

    [Benchmark]
    [InvocationCount(240)]
    public void OneFrameInSteadyFlight() => game.Run.Play(game.Run.Frame + 1);
}
