using BenchmarkDotNet.Running;
using Vorrel.Bench.Screens;
using Vorrel.Bench.Scoreboard;

namespace Vorrel.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args.FirstOrDefault() == ScreenAllocationReport.Command)
        {
            ScreenAllocationReport.Run(args);
            return;
        }

        if (args.FirstOrDefault() == BoardQueryInTurns.Command)
        {
            BoardQueryInTurns.Run(args);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
