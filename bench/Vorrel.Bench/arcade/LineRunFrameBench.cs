using BenchmarkDotNet.Attributes;
using Vorrel.ArcadeLab.LineRun;

namespace Vorrel.Bench.Arcade;

/// <summary>
/// One headless frame of "LineRunMainScene" while running: chunks scrolling, the ball jumping when the
/// bot taps, pickups and boxes going; a frame that builds a chunk now and then is part of the mix.
/// </summary>
[MemoryDiagnoser]
public class LineRunFrameBench
{
    private RunBot bot = null!;

    /// <summary>A fresh run played for 20 s, so several chunks are on their way.</summary>
    [IterationSetup]
    public void RunIntoTheRun()
    {
        bot = LineRunBot.Create();
        bot.Start(1);
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            bot.Step();
        }
    }

    [Benchmark]
    [InvocationCount(240)]
    public void OneFrameWhileRunning() => bot.Step();
}
