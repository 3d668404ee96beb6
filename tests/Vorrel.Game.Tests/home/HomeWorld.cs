using Vorrel.Game.Content;
using Vorrel.Game.Platform;
using Vorrel.Platform.Sharing;
using Vorrel.Game.Tests.Scoreboard;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Home;

/// <summary>
/// A game on the headless host with the homes registered and the outside world faked: a settable local
/// clock, a share sheet, an Android bridge and a browser that record what they get, and data folders in a
/// temporary directory. Use from tests in the global-state collection.
/// </summary>
public sealed class HomeWorld : IDisposable, ILocalClock, IShareSheet, IWebBrowser
{
    public const string StorePage = "https://store.test/vorrel";
    public const string OtherGameTitle = "Pyrlex";
    public const string OtherGameUrl = "https://store.test/pyrlex";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorrel-home-");

    public HomeWorld(bool writeCatalogue = true, int seed = 1)
    {
        Scenario = new GameScenario(Register, seed, writeCatalogue);
        Folders = new AppFolders(Path.Join(folder.FullName, "data"), Path.Join(folder.FullName, "cache"));
        Directory.CreateDirectory(Folders.PersistentDataPath);
        Directory.CreateDirectory(Folders.TemporaryCachePath);
        var services = Scenario.Runtime.Services;
        services.Set(Folders);
        services.Set(new GameAddresses(StorePage, "https://store.test/dev", "https://social.test", "https://photo.test", "https://video.test"));
        services.Set(new HomeLinks("https://privacy.test", OtherGameTitle, OtherGameUrl));
        services.Set<ILocalClock>(this);
        services.Set<IShareSheet>(this);
        services.Set<IWebBrowser>(this);
        services.Set<IAndroidBridge>(Bridge);
        services.Set<IScreenCapture>(new BlankScreenCapture(Scenario.Runtime.Screen));
        services.Set<IRealtimeDatabase>(Database);
    }

    public GameScenario Scenario { get; }

    public GameDriver Driver => Scenario.Driver;

    public MemoryPreferenceStore Prefs => Scenario.Prefs;

    public AppFolders Folders { get; }

    public RecordingAndroidBridge Bridge { get; } = new();

    public MemoryDatabase Database { get; } = new();

    public DateTime Now { get; set; } = new(2024, 12, 31, 18, 30, 0);

    public List<ShareRequest> Shares { get; } = [];

    public List<string> OpenedPages { get; } = [];

    /// <summary>False plays a system where no browser takes an address.</summary>
    public bool BrowserAnswers { get; set; } = true;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)Scenario.Runtime.Services.Get<IAudioBackend>();

    public int Coins => Prefs.GetInt("coins", 0);

    /// <summary>Loads a screen and runs its first frame.</summary>
    public void Load(string screen)
    {
        Driver.Load(screen);
        Driver.Frames(1);
    }

    /// <summary>Clicks a button and waits out the connectivity probe's answer and the end-of-frame routines.</summary>
    public void ClickAndSettle(string button)
    {
        Driver.Click(button);
        Driver.Frames(3);
    }

    public bool IsShown(string name) => Driver.Scene.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    public void Share(ShareRequest request) => Shares.Add(request);

    public bool Open(string address)
    {
        OpenedPages.Add(address);
        return BrowserAnswers;
    }

    public void Dispose()
    {
        Scenario.Dispose();
        folder.Delete(recursive: true);
    }

    private static void Register(GameRuntime runtime) => GameContent.Register(runtime);
}
