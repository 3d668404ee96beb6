using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Content;
using Vorrel.Game.Content.LineRun;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Ads;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// A fresh game on the headless host with "LineRunMainScene" open: start-up global state, the default
/// ball, house ads and an offline probe. With <paramref name="only"/> every chunk of the run is that one.
/// The game's state is static, so only one lab game may live in a process at a time.
/// </summary>
public sealed class LineRunGame
{
    /// <summary>The spawner's bands reach index 48.</summary>
    public const int MinimumCatalogue = 49;

    public LineRunGame(int seed, ObjectTemplate? only = null)
    {
        GlobalState.Reset();
        Runtime = new GameRuntime(seed);
        Runtime.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        Runtime.Services.Set<IConnectivityProbe>(new OfflineProbe());
        var ads = new HouseAdNetwork(Runtime, new HouseAdSettings { LoadSeconds = 0.1f });
        Runtime.Services.Set<IMobileAds>(ads);
        Runtime.Services.Set<IRewardedVideoAds>(ads);
        GameContent.Register(Runtime);
        if (only is not null)
        {
            // Every draw of the spawner lands on the one chunk, whatever band the run is in.
            var catalogue = Enumerable.Repeat(only, MinimumCatalogue).ToArray();
            Runtime.Screens.Register(LineRunBallController.MainScreen, scene => LineRunMainScreen.Build(scene, catalogue));
        }

        Driver = new GameDriver(Runtime);
        Driver.Load(LineRunBallController.MainScreen);
        Ball = Driver.Find<LineRunBallController>("Ball");
        Spawner = Driver.Find<LineRunChallengeController>("Challenges");
    }

    public GameRuntime Runtime { get; }

    public GameDriver Driver { get; }

    public LineRunBallController Ball { get; }

    public LineRunChallengeController Spawner { get; }

    public bool IsDead => Ball.IsDead;

    public float BallX => Ball.Transform.Position.X;

    private sealed class OfflineProbe : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult<string?>("offline");
    }
}
