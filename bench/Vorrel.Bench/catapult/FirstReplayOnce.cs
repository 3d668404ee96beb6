using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Vorrel.Bench.Catapult;

/// <summary>
/// What <see cref="FreshProcessBench"/> measures, once in this process and without the benchmark runner's own
/// start-up: the first "MainScene" load and the first ten seconds of play of one level, each with the methods the
/// runtime compiled meanwhile and the time that took. A script runs it in many fresh processes, in turns with another
/// build or other runtime settings, so that both meet the same load.
/// </summary>
internal static class FirstReplayOnce
{
    public const string Command = "first-replay";

    /// <summary>
    /// Arguments: the command, the level, then how many replays to play one after another (1 when left out; the
    /// later ones show the same process warm). Prints "load MS (N compiled in MS) play MS (N compiled in MS) …".
    /// </summary>
    public static void Run(string[] args)
    {
        var level = new CatapultFrameBench { Level = int.Parse(args[1], CultureInfo.InvariantCulture) };
        int replays = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        level.Setup();
        try
        {
            level.NewGame();
            var line = new StringBuilder("load");
            Measure(line, () => level.Driver.Load("MainScene"));
            line.Append(" play");
            for (int replay = 0; replay < replays; replay++)
            {
                level.LaunchFirstShot();
                Measure(line, () => level.Driver.Frames(600));
            }

            Console.WriteLine(line);
        }
        finally
        {
            level.Cleanup();
        }
    }

    private static void Measure(StringBuilder line, Action work)
    {
        long methods = JitInfo.GetCompiledMethodCount();
        var compiling = JitInfo.GetCompilationTime();
        var watch = Stopwatch.StartNew();
        work();
        double elapsed = watch.Elapsed.TotalMilliseconds;
        methods = JitInfo.GetCompiledMethodCount() - methods;
        compiling = JitInfo.GetCompilationTime() - compiling;
        line.Append(CultureInfo.InvariantCulture, $" {elapsed:F2} ({methods} compiled in {compiling.TotalMilliseconds:F2})");
    }
}
