using Vorrel.Scoreboard;

namespace Vorrel.Platform.Tests.Database;

/// <summary>Our scoreboard server on 127.0.0.1 with a fresh data folder; it can be stopped and started again on the same port.</summary>
internal sealed class LiveScoreboard : IAsyncDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorrel-db-client-").FullName;

    private LiveScoreboard()
    {
    }

    public ScoreboardServer? Server { get; private set; }

    public Uri Address { get; private set; } = new("http://127.0.0.1/");

    public static async Task<LiveScoreboard> StartAsync()
    {
        var live = new LiveScoreboard();
        await live.RestartAsync();
        return live;
    }

    /// <summary>Stops the server (closing its streams) and starts a new one on the same port and data.</summary>
    public async Task RestartAsync()
    {
        string url = "http://127.0.0.1:0";
        if (Server is not null)
        {
            url = $"http://127.0.0.1:{Server.Address.Port}";
            await Server.DisposeAsync();
        }

        Server = await ScoreboardServer.StartAsync(new ScoreboardOptions
        {
            DataDirectory = folder,
            Url = url,
            WritesPerSecondPerAddress = 10_000,
            KeepAliveInterval = TimeSpan.FromSeconds(1),
            LoggerProvider = Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance,
        });
        Address = Server.Address;
    }

    public async ValueTask DisposeAsync()
    {
        if (Server is not null)
        {
            await Server.DisposeAsync();
        }

        Directory.Delete(folder, recursive: true);
    }
}
