using BenchmarkDotNet.Running;
using Vorrel.Bench.Screens;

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

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
