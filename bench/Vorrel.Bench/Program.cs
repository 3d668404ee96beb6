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
        if (args.FirstOrDefault() == PhysicsHashes.Command)
        {
            PhysicsHashes.Run();
            return;
        }

        if (args.FirstOrDefault() == ScreenAllocationReport.Command)
        {
            ScreenAllocationReport.Run(args);
            return;
        }

        if (args.FirstOrDefault() == LevelEndAllocation.Command)
        {
            LevelEndAllocation.Run();
            return;
        }

        // A ratio BenchmarkDotNet would take from two runs far apart in time is measured in turns here.
        if (args.FirstOrDefault() == FrameRatioRunner.Command)
        {
            FrameRatioRunner.Run(args);
            return;
        }

        if (args.FirstOrDefault() == ScreenEntryReport.Command)
        {
            ScreenEntryReport.Run(args);
            return;
        }

        if (args.FirstOrDefault() == BoardQueryInTurns.Command)
        {
            BoardQueryInTurns.Run(args);
            return;
        }

        if (args.FirstOrDefault() == FirstReplayOnce.Command)
        {
            FirstReplayOnce.Run(args);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
