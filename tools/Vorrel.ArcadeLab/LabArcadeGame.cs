using Vorrel.Game.Content;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Ads;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab;

/// <summary>
/// A fresh game on the headless host with one arcade screen open: start-up global state, an in-memory
/// preference store, house ads and an offline probe. The game's state is static, so only one lab game
/// may live in a process at a time. <paramref name="configure"/> may swap content before the screen loads.
/// </summary>
public sealed class LabArcadeGame
{
    public LabArcadeGame(string screen, int seed, Action<GameRuntime>? configure = null)
    {
        GlobalState.Reset();
        Runtime = new GameRuntime(seed);
        Runtime.Services.Set<IPreferenceStore>(Prefs);
        Runtime.Services.Set<IConnectivityProbe>(new OfflineProbe());
        var ads = new HouseAdNetwork(Runtime, new HouseAdSettings { LoadSeconds = 0.1f });
        Runtime.Services.Set<IMobileAds>(ads);
        Runtime.Services.Set<IRewardedVideoAds>(ads);
        GameContent.Register(Runtime);
        configure?.Invoke(Runtime);
        Driver = new GameDriver(Runtime);
        Driver.Load(screen);
    }

    public GameRuntime Runtime { get; }

    public GameDriver Driver { get; }

    public MemoryPreferenceStore Prefs { get; } = new();

    private sealed class OfflineProbe : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult<string?>("offline");
    }
}
