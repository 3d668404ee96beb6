using System.CommandLine;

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
        var root = new RootCommand("Vorrel scoreboard server") { urls, dataDirectory };
        root.SetAction(async (parsed, cancellation) =>
        {
            await using ScoreboardServer server = await ScoreboardServer.StartAsync(new ScoreboardOptions
            {
                Url = parsed.GetValue(urls)!,
                DataDirectory = parsed.GetValue(dataDirectory)!,
            }, cancellation);
            try
            {
                await Task.Delay(Timeout.Infinite, cancellation);
            }
            catch (OperationCanceledException)
            {
                // Ctrl+C or SIGTERM: fall through to a clean stop.
            }

            return 0;
        });
        return await root.Parse(args).InvokeAsync();
    }
}
