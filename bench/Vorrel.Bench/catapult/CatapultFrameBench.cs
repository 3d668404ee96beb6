using BenchmarkDotNet.Attributes;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.Content;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Ads;
using Vorrel.Runtime;

namespace Vorrel.Bench.Catapult;

/// <summary>
/// A level's first shot from its stored solution, from just after the catapult lets go of the ball: one second of the
/// level screen's frames against the bare engine stepping the same bodies from the same state, in one process.
/// The ratio is what the game adds to the physics. <see cref="FrameRatioRunner"/> runs the two in turns and times
/// frames one by one.
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class CatapultFrameBench
{
    private const int FramesPerIteration = 60;
    private const int FramesAfterLetGo = 2;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorrel-bench-" + Guid.NewGuid().ToString("N"));
    // The bodies the bare steps give their scaled gravity, found before the timing starts.
    private readonly List<Rigidbody> scaledGravityBodies = [];
    private List<ReplayEvent> firstShot = [];
    private GameDriver driver = null!;
    private float accumulator;

    [Params(44, 144, 252)]
    public int Level { get; set; }

    internal GameDriver Driver => driver;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        LevelsManager.FILE_PATH = Path.Combine(folder, "levels.lvl");
        new LevelsManager().ResetLevels();
        var solution = ReplayFile.Load(Path.Combine(RepositoryRoot(), "src", "Vorrel.Game", "content", "levels", "solutions", $"level{Level:000}.replay"));
        int release = solution.First(e => e.Action == ReplayAction.Release).Frame;
        firstShot = solution.Where(e => e.Frame <= release).ToList();
    }

    /// <summary>A fresh game of the level, as the level lab plays it, with its first ball just launched.</summary>
    [IterationSetup]
    public void LaunchFirstShot()
    {
        NewGame();
        driver.Load("MainScene");
        var player = new ReplayPlayer(firstShot);
        int frame = 0;
        for (; frame <= firstShot[^1].Frame; frame++)
        {
            player.RunFrame(driver, frame);
        }

        // The catapult lets go of the ball a few frames after the pointer does.
        var ball = driver.Scene.Find("Ball")!.Require<BallController>();
        for (int wait = 0; ball.spring is not null; wait++)
        {
            if (wait == 60)
            {
                throw new InvalidOperationException($"Level {Level}'s first ball never left its catapult.");
            }

            player.RunFrame(driver, frame++);
        }

        for (int i = 0; i < FramesAfterLetGo; i++)
        {
            player.RunFrame(driver, frame++);
        }

        accumulator = driver.Runtime.Time.StepAccumulator;
        scaledGravityBodies.Clear();
        driver.Scene.FindAll(scaledGravityBodies);
        scaledGravityBodies.RemoveAll(rigidbody => !rigidbody.HasScaledGravity);
    }

    /// <summary>A fresh game of the level with its services, before its screen is loaded.</summary>
    internal void NewGame()
    {
        GlobalState.Reset();
        var runtime = new GameRuntime(1);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PreferenceKeys.LevelPrefab, Level);
        runtime.Services.Set<IPreferenceStore>(prefs);
        runtime.Services.Set<IConnectivityProbe>(new Offline());
        var ads = new HouseAdNetwork(runtime, new HouseAdSettings());
        runtime.Services.Set<IMobileAds>(ads);
        runtime.Services.Set<IRewardedVideoAds>(ads);
        GameContent.Register(runtime);
        driver = new GameDriver(runtime);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The engine's steps a 60 Hz frame asks for (five frames in six have one), nothing else but the gravity of
    /// bodies that fall faster or slower than the world's: the engine knows no such scale, so each step is given
    /// it as a force, as the game gives it (without it the ball would fly straight).
    /// </summary>
    [Benchmark(Baseline = true)]
    [InvocationCount(FramesPerIteration)]
    public void BareEngineStep()
    {
        accumulator += driver.Host.FrameTime;
        while (accumulator >= GameTime.FixedStep - 1e-5f)
        {
            accumulator -= GameTime.FixedStep;
            var gravity = driver.Scene.Physics.Gravity;
            foreach (var rigidbody in scaledGravityBodies)
            {
                rigidbody.ApplyGravityScale(gravity);
            }

            driver.Scene.Physics.World.Step(GameTime.FixedStep);
        }
    }

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public void GameFrame() => driver.Host.RunFrame();

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vorrel.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Run the benchmarks from inside the Vorrel sources.");
    }

    private sealed class Offline : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult<string?>("offline");
    }
}
