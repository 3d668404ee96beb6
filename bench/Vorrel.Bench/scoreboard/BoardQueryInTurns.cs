using System.Diagnostics;
using System.Globalization;

namespace Vorrel.Bench.Scoreboard;

/// <summary>
/// The three ways of <see cref="BoardQueryBenchmarks"/> run in turns, one call of each per round, so that the
/// machine's noise falls on all three alike and each round's ratios compare calls made within a millisecond of
/// each other. Prints min / median / max per way and the median of the rounds' ratios.
/// </summary>
internal static class BoardQueryInTurns
{
    public const string Command = "board-in-turns";

    /// <summary>Arguments: the command, then the number of rounds (2,000 when left out).</summary>
    public static void Run(string[] args) =>
        RunAsync(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2000).GetAwaiter().GetResult();

    private static async Task RunAsync(int rounds)
    {
        var board = new BoardQueryBenchmarks();
        await board.StartAsync();
        try
        {
            var ways = new (string Name, Func<Task> Call)[]
            {
                ("plain SQLite", () => Task.FromResult(board.RawSqlite())),
                ("at the server", board.AtServer),
                ("over HTTP", board.OverHttp),
            };
            for (int warmup = 0; warmup < 200; warmup++)
            {
                foreach ((_, Func<Task> call) in ways)
                {
                    await call();
                }
            }

            double[][] times = [new double[rounds], new double[rounds], new double[rounds]];
            for (int round = 0; round < rounds; round++)
            {
                // Each way goes first as often as the others.
                for (int turn = 0; turn < ways.Length; turn++)
                {
                    int way = (round + turn) % ways.Length;
                    long start = Stopwatch.GetTimestamp();
                    await ways[way].Call();
                    times[way][round] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                }
            }

            for (int way = 0; way < ways.Length; way++)
            {
                Console.WriteLine($"{ways[way].Name,-14} {Summary(times[way])} µs");
            }

            Console.WriteLine($"server ÷ plain SQLite {Summary(Ratios(times[1], times[0]))} ×");
            Console.WriteLine($"HTTP ÷ server         {Summary(Ratios(times[2], times[1]))} ×");
        }
        finally
        {
            await board.StopAsync();
        }
    }

    private static double[] Ratios(double[] over, double[] under) => [.. over.Zip(under, (a, b) => a / b)];

    private static string Summary(double[] values)
    {
        double[] sorted = [.. values.Order()];
        return string.Create(CultureInfo.InvariantCulture,
            $"min {sorted[0]:0.00} / median {sorted[sorted.Length / 2]:0.00} / max {sorted[^1]:0.00}");
    }
}
