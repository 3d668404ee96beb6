using BenchmarkDotNet.Attributes;
using Vorrel.ArcadeLab.Bouncing;
using Vorrel.Game.Arcade.Bouncing;

namespace Vorrel.Bench.Arcade;

/// <summary>
/// "MoveUpMainScene" while climbing: one headless frame of the game (the bot climbed 20 s first and its
/// finger rests), and one chunk built by the spawner.
/// </summary>
[MemoryDiagnoser]
public class BouncingFrameBench
{
    private TowerRun run = null!;
    private MoveUpChallengeController spawner = null!;
    private float height;

    [IterationSetup]
    public void ClimbForTwentySeconds()
    {
        run = new TowerRun(seed: 1, level: 1);
        for (int i = 0; i < 20 * 60; i++)
        {
            run.Frame();
        }

        // The camera is still catching up with the climb: let it build the chunk it is due, which
        // SpawnOneChunk measures, so the frames measured are frames alone.
        for (int i = 0; i < 120; i++)
        {
            run.IdleFrame();
        }

        spawner = run.Game.Driver.Find<MoveUpChallengeController>("MoveUpChallengeController");
        height = 3000f;
    }

    [Benchmark]
    [InvocationCount(120)]
    public void OneFrameWhileClimbing() => run.IdleFrame();

    [Benchmark]
    [InvocationCount(40)]
    public void SpawnOneChunk()
    {
        height += 30f;
        spawner.GenerateRandomChallenge(0f, height);
    }
}
