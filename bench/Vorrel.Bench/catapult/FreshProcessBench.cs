using BenchmarkDotNet.Attributes;

namespace Vorrel.Bench.Catapult;

/// <summary>
/// What a process does first, once in each of eight fresh processes, its compilation included: the first
/// "MainScene" load with its level, and the first replay, ten seconds of game time after the level's first
/// shot (simulation speed is 10 s over the time measured).
/// </summary>
[MinColumn]
[MedianColumn]
[MaxColumn]
[Config(typeof(FreshProcessJob))]
public class FreshProcessBench
{
    private const int TenSeconds = 600;

    private readonly CatapultFrameBench level = new();

    [Params(44, 144, 252)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        level.Level = Level;
        level.Setup();
    }

    [IterationSetup(Target = nameof(FirstMainSceneLoad))]
    public void NewGame() => level.NewGame();

    [IterationSetup(Target = nameof(FirstTenSecondsOfPlay))]
    public void Launch() => level.LaunchFirstShot();

    [GlobalCleanup]
    public void Cleanup() => level.Cleanup();

    [Benchmark]
    public void FirstMainSceneLoad() => level.Driver.Load("MainScene");

    [Benchmark]
    public void FirstTenSecondsOfPlay() => level.Driver.Frames(TenSeconds);
}
