/*
 * Prepares a headless Flappy game for the benchmarks. The constructor resets the global state,
 * fills a new runtime with services and content, loads the bird's screen and only then wraps the
 * driver in an autopilot run, which callers advance through Run.
 */
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Ads;
using Vorrel.Runtime;

namespace Vorrel.Bench.Arcade;

/// <summary>A fresh game on the headless host with "FlappyBallMainScene" loaded and the autopilot at the controls.</summary>
internal sealed class FlappyGame
{
    public FlappyGame()
    {
        GlobalState.Reset();
        var runtime = new GameRuntime(1);
        runtime.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        runtime.Services.Set<IConnectivityProbe>(new Offline());
        // One object answers for both ad interfaces, so banner and rewarded calls share its state.
        var ads = new HouseAdNetwork(runtime, new HouseAdSettings());
        runtime.Services.Set<IMobileAds>(ads);
        runtime.Services.Set<IRewardedVideoAds>(ads);
        GameContent.Register(runtime);
        Driver = new GameDriver(runtime);
        // The services and content registered above must be in place before the screen loads.
        Driver.Load(BirdController.MainScreen);
        Run = new FlappyAutopilotRun(Driver, FlappyLayout.Autopilot());
    }

    public GameDriver Driver { get; }

    public FlappyAutopilotRun Run { get; }

    private sealed class Offline : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult<string?>("offline");
    }
}
