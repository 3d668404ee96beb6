using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Game.Tests.Levels;
using Vorrel.Platform.Ads;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests;

/// <summary>
/// A fresh game on the headless host for one scenario: start-up global state, an in-memory preference
/// store, a levels file in a temporary folder (with the built-in catalogue), the real house-ad network
/// with fast loads, a probe that answers as <see cref="Online"/> says, and toasts kept in <see cref="Notices"/>.
/// Use it from tests in the
/// <see cref="State.GlobalStateCollection"/>.
/// </summary>
public sealed class GameScenario : IDisposable
{
    private readonly TempLevelsFile levelsFile = new();

    public GameScenario(Action<GameRuntime> registerContent, int seed = 1, bool writeCatalogue = true)
    {
        GlobalState.Reset();
        Runtime = new GameRuntime(seed);
        Prefs = new MemoryPreferenceStore();
        Runtime.Services.Set<IPreferenceStore>(Prefs);
        Runtime.Services.Set<IConnectivityProbe>(new ScenarioProbe(this));
        Runtime.Services.Set<IToast>(new RecordingToast(Notices, WithdrawnNotices));
        Ads = new HouseAdNetwork(Runtime, new HouseAdSettings { LoadSeconds = 0.1f });
        Runtime.Services.Set<IMobileAds>(Ads);
        Runtime.Services.Set<IRewardedVideoAds>(Ads);
        if (writeCatalogue)
        {
            new LevelsManager().ResetLevels();
        }

        registerContent(Runtime);
        Driver = new GameDriver(Runtime);
    }

    public GameRuntime Runtime { get; }

    public GameDriver Driver { get; }

    public MemoryPreferenceStore Prefs { get; }

    public HouseAdNetwork Ads { get; }

    /// <summary>Every toast shown, in order.</summary>
    public List<string> Notices { get; } = [];

    /// <summary>Notices a screen took back from the toast.</summary>
    public List<string> WithdrawnNotices { get; } = [];

    /// <summary>What the connectivity probe answers; true by default.</summary>
    public bool Online { get; set; } = true;

    public void Dispose() => levelsFile.Dispose();

    private sealed class RecordingToast(List<string> shown, List<string> withdrawn) : IToast
    {
        public void Show(string message) => shown.Add(message);

        public void Withdraw(string message) => withdrawn.Add(message);
    }

    private sealed class ScenarioProbe(GameScenario scenario) : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult(scenario.Online ? null : "offline");
    }
}
