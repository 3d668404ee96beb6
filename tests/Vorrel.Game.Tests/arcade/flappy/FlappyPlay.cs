using System.Numerics;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Game.Tests.Home;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.Flappy;

/// <summary>
/// The real Flappy Ball screens on the headless host, with the homes' fakes of the outside world, and
/// the autopilot to fly a run through a player's taps.
/// </summary>
internal sealed class FlappyPlay : IDisposable
{
    public FlappyPlay(int seed = 1, Action<HomeWorld>? before = null)
    {
        World = new HomeWorld(seed: seed);
        before?.Invoke(World);
    }

    public HomeWorld World { get; }

    public GameDriver Driver => World.Driver;

    public BirdController Bird => Driver.Find<BirdController>("Ball");

    public FlappyColumnPool Pool => Driver.Find<FlappyColumnPool>("FlappyColumnPool");

    public Vector2 BallAt => Driver.Find("Ball").Transform.Position;

    public int Coins => World.Coins;

    public GameRuntime Game() => Driver.Runtime;

    /// <summary>Loads the run's screen and runs its first frame.</summary>
    public void Start() => World.Load(BirdController.MainScreen);

    /// <summary>Flies the autopilot from now until <paramref name="until"/> holds (failing if the ball dies first).</summary>
    public void FlyUntil(Func<bool> until, int maxFrames = 2000)
    {
        var run = new FlappyAutopilotRun(Driver, FlappyLayout.Autopilot());
        run.Play(maxFrames, until);
        Driver.Host.Input.SetKey(Key.Space, false);
        Assert.True(until(), "the autopilot flew until the moment the test waits for");
    }

    /// <summary>Flies the autopilot from now until <paramref name="pillars"/> are passed, then lets the ball fall to its death.</summary>
    public FlappyAutopilotRun FlyAndFall(int pillars)
    {
        var run = new FlappyAutopilotRun(Driver, FlappyLayout.Autopilot()) { TapUntilPillars = pillars };
        run.Play(FlappyRuns.FramesFor(pillars + 3));
        Assert.NotNull(run.DeathFrame);
        return run;
    }

    public bool Shown(string name) => World.IsShown(name);

    public string Text(string name) => Driver.Find<Label>(name).Text;

    public void Dispose() => World.Dispose();
}
