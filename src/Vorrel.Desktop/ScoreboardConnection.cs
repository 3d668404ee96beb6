using Vorrel.Game.Platform;
using Vorrel.Platform.Configuration;
using Vorrel.Platform.Database;
using Vorrel.Platform.Network;
using Vorrel.Runtime;
using Vorrel.Scoreboard;

namespace Vorrel.Desktop;

/// <summary>
/// The scoreboard database and the connectivity probe of one run. Without a database address the game
/// starts its own server on 127.0.0.1 (a free port, its file in the data folder) and stops it at exit;
/// the probe fetches that server's health page unless a probe address is set.
/// </summary>
internal sealed class ScoreboardConnection : IDisposable
{
    private readonly ScoreboardServer? server;
    private readonly RestDatabase database;
    private readonly HttpClient probeClient;

    private ScoreboardConnection(ScoreboardServer? server, RestDatabase database, HttpClient probeClient)
    {
        this.server = server;
        this.database = database;
        this.probeClient = probeClient;
    }

    public static ScoreboardConnection Open(GameRuntime runtime, Settings settings, DataFolders folders, IPreferenceStore preferences)
    {
        ScoreboardServer? server = settings.DatabaseUrl.Length == 0
            ? ScoreboardServer.StartAsync(new ScoreboardOptions
            {
                DataDirectory = folders.Data,
                LoggerProvider = new StandardErrorLoggerProvider(),
            }).GetAwaiter().GetResult()
            : null;
        var address = server?.Address ?? new Uri(settings.DatabaseUrl);
        var database = new RestDatabase(address, preferences);
        runtime.Services.Set<IRealtimeDatabase>(database);

        var probeAddress = settings.ProbeUrl.Length > 0 ? new Uri(settings.ProbeUrl) : new Uri(database.BaseAddress, "health");
        var probeClient = HttpConnectivityProbe.CreateClient(HttpConnectivityProbe.DefaultTimeout);
        runtime.Services.Set<IConnectivityProbe>(new HttpConnectivityProbe(probeClient, probeAddress, settings.Offline));
        return new ScoreboardConnection(server, database, probeClient);
    }

    public void Dispose()
    {
        database.Dispose();
        probeClient.Dispose();
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
