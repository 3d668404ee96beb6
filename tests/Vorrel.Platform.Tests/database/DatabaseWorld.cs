using Vorrel.Game.Platform;
using Vorrel.Platform.Database;
using Vorrel.Runtime;

namespace Vorrel.Platform.Tests.Database;

/// <summary>
/// One installation of the game for database tests: its own preferences (so its own credential), a
/// client for <paramref name="address"/>, and a headless host whose frames deliver value events.
/// </summary>
internal sealed class DatabaseWorld : IDisposable
{
    public static readonly RestDatabaseOptions FastOptions = new()
    {
        RequestTimeout = TimeSpan.FromSeconds(5),
        StreamWatchdog = TimeSpan.FromSeconds(3),
        SlowRefresh = TimeSpan.FromSeconds(30),
        MinReconnectDelay = TimeSpan.FromMilliseconds(50),
        MaxReconnectDelay = TimeSpan.FromMilliseconds(400),
    };

    private int frameThread = -1;

    public DatabaseWorld(Uri address, RestDatabaseOptions? options = null)
    {
        Client = new RestDatabase(address, Prefs, options ?? FastOptions);
        var runtime = new GameRuntime(1);
        runtime.Screens.Register("Board", scene => scene.CreateObject("Watcher").AddComponent<Watcher>());
        Driver = new GameDriver(runtime);
        Driver.Load("Board");
        Watcher = Driver.Find<Watcher>("Watcher");
    }

    public MemoryPreferenceStore Prefs { get; } = new();

    public RestDatabase Client { get; }

    public GameDriver Driver { get; }

    public Watcher Watcher { get; }

    public IDatabaseReference Users => Client.RootReference.Child("users");

    /// <summary>Every event delivered so far, in order; each was checked to arrive inside a frame, on the thread running it.</summary>
    public List<ValueChangedEventArgs> Events { get; } = [];

    public IDisposable Watch(IDatabaseQuery query) => query.Subscribe(Watcher, change =>
    {
        Assert.Equal(frameThread, Environment.CurrentManagedThreadId);
        Events.Add(change);
    });

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after a few seconds of wall time.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "Timed out waiting for " + what);
            frameThread = Environment.CurrentManagedThreadId;
            Driver.Frames(1);
            Thread.Sleep(2);
        }
    }

    public DataSnapshot LatestSnapshot() => Events.Last(e => e.Snapshot is not null).Snapshot!;

    public static string Record(string id, double k, string n = "Ann") =>
        $$"""{"n":"{{n}}","b":1,"k":{{k}},"l":0,"f":0,"o":0,"i":"{{id}}","c":"India","t":0}""";

    public void Dispose() => Client.Dispose();
}
