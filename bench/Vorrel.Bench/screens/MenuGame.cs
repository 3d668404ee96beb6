using Vorrel.Game.Content;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Ads;
using Vorrel.Platform.Preferences;
using Vorrel.Platform.Sharing;
using Vorrel.Runtime;

namespace Vorrel.Bench.Screens;

/// <summary>
/// A fresh game on the headless host with every screen registered and the outside world standing still: a
/// fixed clock, browsers and share sheets that take nothing, a levels file and data folders in a temporary
/// folder, and a scoreboard that answers once. Preferences are kept in memory, or with
/// <c>sqlitePreferences</c> in the shipped SQLite store in that folder. The game's state is static: one lives in
/// a process at a time.
/// </summary>
internal sealed class MenuGame : IDisposable, ILocalClock, IWebBrowser, IShareSheet
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorrel-bench-screens-");
    private readonly SqlitePreferenceStore? sqliteStore;

    public MenuGame(Action<IPreferenceStore>? prefs = null, bool sqlitePreferences = false)
    {
        GlobalState.Reset();
        LevelsManager.FILE_PATH = Path.Join(folder.FullName, "levels.lvl");
        new LevelsManager().ResetLevels();
        var runtime = new GameRuntime(1);
        sqliteStore = sqlitePreferences ? SqlitePreferenceStore.Open(Path.Join(folder.FullName, "prefs.db")) : null;
        IPreferenceStore store = sqliteStore is null ? new MemoryPreferenceStore() : sqliteStore;
        prefs?.Invoke(store);
        var services = runtime.Services;
        services.Set<IPreferenceStore>(store);
        services.Set<IConnectivityProbe>(new OfflineProbe());
        var ads = new HouseAdNetwork(runtime, new HouseAdSettings());
        services.Set<IMobileAds>(ads);
        services.Set<IRewardedVideoAds>(ads);
        var folders = new AppFolders(Path.Join(folder.FullName, "data"), Path.Join(folder.FullName, "cache"));
        Directory.CreateDirectory(folders.PersistentDataPath);
        Directory.CreateDirectory(folders.TemporaryCachePath);
        services.Set(folders);
        services.Set(new GameAddresses("https://store.test", "https://dev.test", "https://social.test", "https://photo.test", "https://video.test"));
        services.Set(new HomeLinks("https://privacy.test", "Other game", "https://store.test/other"));
        services.Set<ILocalClock>(this);
        services.Set<IWebBrowser>(this);
        services.Set<IShareSheet>(this);
        services.Set<IScreenCapture>(new BlankScreenCapture(runtime.Screen));
        services.Set<IRealtimeDatabase>(new AnsweringBoard());
        GameContent.Register(runtime);
        Driver = new GameDriver(runtime);
    }

    public GameDriver Driver { get; }

    public DateTime Now => new(2026, 12, 24, 18, 0, 0);

    public bool Open(string address) => false;

    public void Share(ShareRequest request)
    {
    }

    public void Dispose()
    {
        // A level's end is recorded on the levels file's worker: let it finish before its folder goes.
        LevelsManager.FinishRecording();
        sqliteStore?.Dispose();
        folder.Delete(recursive: true);
    }

    private sealed class OfflineProbe : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult<string?>("offline");
    }
}
