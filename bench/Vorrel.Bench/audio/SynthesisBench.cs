using BenchmarkDotNet.Attributes;
using Vorrel.Runtime;

namespace Vorrel.Bench;

/// <summary>Start-up cost of making every game sound (budget: 100 ms for all of them).</summary>
[MemoryDiagnoser]
public class SynthesisBench
{
    [Benchmark]
    public int SynthesiseAllGameSounds() => GameSounds.CreateAll().Count;
}
