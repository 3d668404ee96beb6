using BenchmarkDotNet.Attributes;
using Vorrel.ArcadeLab.LineRun;
using Vorrel.Game.Arcade.LineRun;

namespace Vorrel.Bench.Arcade;

/// <summary>Building one chunk of the catalogue at the spawn point, as the spawner does about every four seconds.</summary>
[MemoryDiagnoser]
public class LineRunSpawnBench
{
    private LineRunChallengeController spawner = null!;

    [IterationSetup]
    public void OpenTheRun() => spawner = new LineRunGame(1).Spawner;

    [Benchmark]
    [InvocationCount(40)]
    public void BuildOneChunk() => spawner.GenerateRandomChallenge();
}
