using System.CommandLine;
using System.Runtime.InteropServices;

namespace Vorrel.Scoreboard;

internal static class Program
{
    private const string DatabaseVariable = "VORREL_DATABASE";

    private static async Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "The loopback address to listen on",
            DefaultValueFactory = _ => "http://127.0.0.1:8787",
        };
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder that holds the SQLite database file (without --database)",
        };
        var database = new Option<string>("--database")
        {
            Description = "Keep the records in PostgreSQL: postgres://user:password@host:5432/name or a connection string "
                + "(also " + DatabaseVariable + ", which keeps a password off the command line); many instances may share one",
        };
        var hostNames = new Option<string[]>("--host-name")
        {
            Description = "A name a proxy in front sends in the Host header (the loopback names always work); repeatable",
        };
        var writesPerAddress = new Option<int>("--writes-per-address")
        {
            Description = "Sustained writes a second allowed from one client address",
            DefaultValueFactory = _ => new ScoreboardOptions().WritesPerSecondPerAddress,
        };
        var behindProxy = new Option<bool>("--behind-proxy")
        {
            Description = "A proxy on loopback stands in front: count limits per client address from its X-Forwarded-For",
        };
        var root = new RootCommand("Vorrel scoreboard server") { urls, dataDirectory, database, hostNames, writesPerAddress, behindProxy };
        root.SetAction(async (parsed, cancellation) =>
        {
            ScoreboardServer server;
            try
            {
                server = await ScoreboardServer.StartAsync(new ScoreboardOptions
                {
                    Url = parsed.GetValue(urls)!,
                    DataDirectory = parsed.GetValue(dataDirectory) ?? "",
                    // Read here rather than as the option's default, which --help would print, password and all.
                    Database = parsed.GetValue(database) ?? Environment.GetEnvironmentVariable(DatabaseVariable) ?? "",
                    HostNames = parsed.GetValue(hostNames) ?? [],
                    WritesPerSecondPerAddress = parsed.GetValue(writesPerAddress),
                    BehindProxy = parsed.GetValue(behindProxy),
                }, cancellation);
            }
            catch (ArgumentException bad)
            {
                await Console.Error.WriteLineAsync(bad.Message);
                return 2;
            }
            catch (Exception failure) when (failure is Npgsql.NpgsqlException or InvalidOperationException or IOException)
            {
                await Console.Error.WriteLineAsync("The scoreboard could not start: " + failure.Message);
                return 1;
            }

            await using ScoreboardServer running = server;
            try
            {
                await Task.Delay(Timeout.Infinite, cancellation);
            }
            catch (OperationCanceledException)
            {
                // Ctrl+C or SIGTERM.
            }

            return 0;
        });
        // Signals end the wait below, so the server stops cleanly: streams closed, database closed.
        using var stop = new CancellationTokenSource();
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }

        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        return await root.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null }, stop.Token);
    }
}
