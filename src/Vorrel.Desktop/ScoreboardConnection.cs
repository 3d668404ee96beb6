using Microsoft.Data.Sqlite;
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
    /// <summary>The discard port of the loopback address: nothing answers there.</summary>
    private static readonly Uri NowhereAddress = new("http://127.0.0.1:9/");

    private readonly ScoreboardServer? server;
    private readonly RestDatabase database;
    private readonly HttpClient probeClient;

    private ScoreboardConnection(ScoreboardServer? server, RestDatabase database, HttpClient probeClient)
    {
        this.server = server;
        this.database = database;
        this.probeClient = probeClient;
    }

    /// <summary>
    /// Starts the embedded server on a worker thread when no database address is set, so that it comes up
    /// while the game loads; null when the game uses another server.
    /// </summary>
    public static Task<ScoreboardServer>? StartEmbedded(Settings settings, DataFolders folders) =>
        settings.DatabaseUrl.Length > 0
            ? null
            : Task.Run(() => ScoreboardServer.StartAsync(new ScoreboardOptions
            {
                DataDirectory = folders.Data,
                LoggerProvider = new StandardErrorLoggerProvider(),
            }));

    /// <summary>
    /// Waits for the embedded server of <see cref="StartEmbedded"/>, then registers the database and the
    /// probe. If the embedded server cannot start, the game still runs: the probe then always fails, so the
    /// boards stay closed, and <paramref name="problem"/> says why.
    /// </summary>
    public static ScoreboardConnection Open(GameRuntime runtime, Settings settings, Task<ScoreboardServer>? starting,
        IPreferenceStore preferences, out string? problem)
    {
        problem = null;
        ScoreboardServer? server = null;
        if (starting is not null)
        {
            try
            {
                server = starting.GetAwaiter().GetResult();
            }
            catch (Exception error) when (IsStartFailure(error))
            {
                problem = $"The scoreboard could not start ({error.Message}); the boards are closed for this run.";
            }
        }

        var address = server?.Address ?? (settings.DatabaseUrl.Length > 0 ? new Uri(settings.DatabaseUrl) : NowhereAddress);
        var database = new RestDatabase(address, preferences);
        runtime.Services.Set<IRealtimeDatabase>(database);

        var probeAddress = settings.ProbeUrl.Length > 0 ? new Uri(settings.ProbeUrl) : new Uri(database.BaseAddress, "health");
        var probeClient = HttpConnectivityProbe.CreateClient(HttpConnectivityProbe.DefaultTimeout);
        bool offline = settings.Offline || problem is not null;
        runtime.Services.Set<IConnectivityProbe>(new HttpConnectivityProbe(probeClient, probeAddress, offline));
        return new ScoreboardConnection(server, database, probeClient);
    }

    /// <summary>Stops a server of <see cref="StartEmbedded"/> that no connection took over, e.g. when no window could open.</summary>
    public static void StopUnused(Task<ScoreboardServer>? starting)
    {
        try
        {
            starting?.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception error) when (IsStartFailure(error))
        {
            // It never came up: nothing to stop.
        }
    }

    public void Dispose()
    {
        database.Dispose();
        probeClient.Dispose();
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private static bool IsStartFailure(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException;
}
