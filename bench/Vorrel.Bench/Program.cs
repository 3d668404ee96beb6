using BenchmarkDotNet.Running;
using Vorrel.Bench.Catapult;
using Vorrel.Bench.Physics;
using Vorrel.Bench.Screens;
using Vorrel.Bench.Scoreboard;

namespace Vorrel.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        // The reports of their own; a ratio BenchmarkDotNet would take from two runs far apart in time is measured
        // in turns (frame-ratio). Anything else goes to BenchmarkDotNet.
        switch (args.FirstOrDefault())
        {
            case PhysicsHashes.Command:
                PhysicsHashes.Run();
                break;
            case ScreenAllocationReport.Command:
                ScreenAllocationReport.Run(args);
                break;
            case LevelEndAllocation.Command:
                LevelEndAllocation.Run();
                break;
            case FrameRatioRunner.Command:
                FrameRatioRunner.Run(args);
                break;
            case ScreenEntryReport.Command:
                ScreenEntryReport.Run(args);
                break;
            case BoardQueryInTurns.Command:
                BoardQueryInTurns.Run(args);
                break;
            case FirstReplayOnce.Command:
                FirstReplayOnce.Run(args);
                break;
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                break;
        }
    }
}
