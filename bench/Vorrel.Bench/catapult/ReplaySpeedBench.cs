using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Vorrel.Bench.Catapult;

/// <summary>
/// Ten seconds of game time after a level's first shot, once in each of eight fresh processes: the first
/// replay a process runs, its compilation included. Simulation speed is 10 s over the time measured.
/// </summary>
[MinColumn]
[MedianColumn]
[MaxColumn]
[SimpleJob(RunStrategy.ColdStart, launchCount: 8, warmupCount: 0, iterationCount: 1)]
public class ReplaySpeedBench
{
    public const int Frames = 600;

    private readonly CatapultFrameBench level = new();

    [Params(44, 144, 252)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        level.Level = Level;
        level.Setup();
    }

    [IterationSetup]
    public void Launch() => level.LaunchFirstShot();

    [GlobalCleanup]
    public void Cleanup() => level.Cleanup();

    [Benchmark]
    public void TenSecondsOfPlay() => level.Driver.Frames(Frames);
}
