using System.CommandLine;
using System.Runtime.InteropServices;

namespace Vorrel.Scoreboard;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "The loopback address to listen on",
            DefaultValueFactory = _ => "http://127.0.0.1:8787",
        };
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder that holds the database file",
            Required = true,
        };
        var hostNames = new Option<string[]>("--host-name")
        {
            Description = "A name a proxy in front sends in the Host header (the loopback names always work); repeatable",
        };
        var root = new RootCommand("Vorrel scoreboard server") { urls, dataDirectory, hostNames };
        root.SetAction(async (parsed, cancellation) =>
        {
            ScoreboardServer server;
            try
            {
                server = await ScoreboardServer.StartAsync(new ScoreboardOptions
                {
                    Url = parsed.GetValue(urls)!,
                    DataDirectory = parsed.GetValue(dataDirectory)!,
                    HostNames = parsed.GetValue(hostNames) ?? [],
                }, cancellation);
            }
            catch (ArgumentException bad)
            {
                await Console.Error.WriteLineAsync(bad.Message);
                return 2;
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
