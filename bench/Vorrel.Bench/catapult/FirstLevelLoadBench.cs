using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Vorrel.Bench.Catapult;

/// <summary>The first "MainScene" load with its level in each of eight fresh processes, its compilation included.</summary>
[MinColumn]
[MedianColumn]
[MaxColumn]
[SimpleJob(RunStrategy.ColdStart, launchCount: 8, warmupCount: 0, iterationCount: 1)]
public class FirstLevelLoadBench
{
    private readonly CatapultFrameBench level = new();

    [Params(44, 252)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        level.Level = Level;
        level.Setup();
    }

    [IterationSetup]
    public void NewGame() => level.NewGame();

    [GlobalCleanup]
    public void Cleanup() => level.Cleanup();

    [Benchmark]
    public void LoadMainScene() => level.Driver.Load("MainScene");
}
