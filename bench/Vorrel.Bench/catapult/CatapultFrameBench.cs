using System.Numerics;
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
/// The level screen's first second of a launched ball against the bare engine stepping the same bodies from the
/// same launch, in one process: the ratio is what the game adds to the physics.
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class CatapultFrameBench
{
    private const int FramesPerIteration = 60;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorrel-bench-" + Guid.NewGuid().ToString("N"));
    private GameDriver driver = null!;
    private MemoryPreferenceStore prefs = null!;
    private float accumulator;

    [Params(44, 144, 252)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        LevelsManager.FILE_PATH = Path.Combine(folder, "levels.lvl");
        new LevelsManager().ResetLevels();

        var runtime = new GameRuntime(1);
        prefs = new MemoryPreferenceStore();
        runtime.Services.Set<IPreferenceStore>(prefs);
        runtime.Services.Set<IConnectivityProbe>(new Offline());
        var ads = new HouseAdNetwork(runtime, new HouseAdSettings());
        runtime.Services.Set<IMobileAds>(ads);
        runtime.Services.Set<IRewardedVideoAds>(ads);
        GameContent.Register(runtime);
        driver = new GameDriver(runtime);
    }

    [IterationSetup]
    public void LaunchOnFreshLevel()
    {
        prefs.SetInt(PreferenceKeys.LevelPrefab, Level);
        driver.Load("MainScene");
        driver.Frames(2);
        var ball = driver.Scene.Find("Ball")!;
        var controller = ball.Require<BallController>();
        controller.OnPointerDown();
        ball.Transform.Position += new Vector2(2.2f, -1.5f);
        controller.OnPointerUp();
        accumulator = 0f;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>The engine's steps a 60 Hz frame asks for (five in six frames have one), nothing else.</summary>
    [Benchmark(Baseline = true)]
    [InvocationCount(FramesPerIteration)]
    public void BareEngineStep()
    {
        accumulator += driver.Host.FrameTime;
        while (accumulator >= GameTime.FixedStep - 1e-5f)
        {
            accumulator -= GameTime.FixedStep;
            driver.Scene.Physics.World.Step(GameTime.FixedStep);
        }
    }

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public void GameFrame() => driver.Host.RunFrame();

    private sealed class Offline : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult<string?>("offline");
    }
}
