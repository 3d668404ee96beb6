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
/// The level screen with its level 44: loading it, one frame while a launched ball flies, and the same with
/// the pointer held down on an empty spot (the interface then routes the pointer every frame).
/// </summary>
[MemoryDiagnoser]
public class MainSceneBench
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorrel-bench-" + Guid.NewGuid().ToString("N"));
    private GameDriver driver = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        LevelsManager.FILE_PATH = Path.Combine(folder, "levels.lvl");
        new LevelsManager().ResetLevels();

        var runtime = new GameRuntime(1);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PreferenceKeys.LevelPrefab, 44);
        runtime.Services.Set<IPreferenceStore>(prefs);
        runtime.Services.Set<IConnectivityProbe>(new Offline());
        var ads = new HouseAdNetwork(runtime, new HouseAdSettings());
        runtime.Services.Set<IMobileAds>(ads);
        runtime.Services.Set<IRewardedVideoAds>(ads);
        GameContent.Register(runtime);
        driver = new GameDriver(runtime);
    }

    /// <summary>A fresh level with a ball just launched; each iteration then times its first second of flight.</summary>
    [IterationSetup(Target = nameof(OneFrameInFlight))]
    public void LaunchOnFreshLevel()
    {
        driver.Host.Input.PointerDown = false;
        driver.Load("MainScene");
        driver.Frames(2);
        var ball = driver.Scene.Find("Ball")!;
        var controller = ball.Require<BallController>();
        controller.OnPointerDown();
        ball.Transform.Position += new Vector2(2.2f, -1.5f);
        controller.OnPointerUp();
    }

    [IterationSetup(Target = nameof(OneFrameInFlightPointerHeld))]
    public void LaunchAndHoldPointer()
    {
        LaunchOnFreshLevel();
        driver.Host.Input.Pointer = new Vector2(640f, 300f);
        driver.Host.Input.PointerDown = true;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    [InvocationCount(60)]
    public void OneFrameInFlight() => driver.Host.RunFrame();

    [Benchmark]
    [InvocationCount(60)]
    public void OneFrameInFlightPointerHeld() => driver.Host.RunFrame();

    [Benchmark]
    public void LoadMainScene() => driver.Host.Start("MainScene");

    private sealed class Offline : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult<string?>("offline");
    }
}
