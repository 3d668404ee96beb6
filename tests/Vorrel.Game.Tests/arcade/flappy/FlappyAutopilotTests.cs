using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Game.State;
using Vorrel.LevelLab;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.Flappy;

/// <summary>
/// Fairness and replays: the autopilot, tapping as a player would from what the screen shows, flies 300
/// pillars on every seed (the lab's flappy-fairness runs many more), and a stored run replays exactly.
/// </summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class FlappyAutopilotTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(42)]
    public void The_autopilot_passes_300_pillars(int seed)
    {
        using var play = new FlappyPlay(seed);
        play.Start();
        var run = new FlappyAutopilotRun(play.Driver, FlappyLayout.Autopilot());
        run.Play(FlappyRuns.FramesFor(300));

        Assert.Null(run.DeathFrame);
        Assert.True(run.Pillars >= 300, $"seed {seed}: {run.Pillars} pillars");
    }

    [Fact]
    public void A_stored_autopilot_run_replays_to_the_same_pillars_coins_and_frame_of_death()
    {
        using var play = new FlappyPlay(seed: 7);
        play.Driver.Load(BirdController.MainScreen);
        var replay = new ReplayPlayer(ReplayFile.Load(Path.Join(Solutions.RepositoryRoot(), "tests/Vorrel.Game.Tests/arcade/flappy/autopilot-seed7.replay")));
        int frame = 0;
        while (!play.Bird.IsDead && frame < 4000)
        {
            replay.RunFrame(play.Driver, frame++);
        }

        Assert.Equal(12, FlappyGameController.PILLARS);
        Assert.Equal(104, FlappyGameController.COINS);
        Assert.Equal(1845, frame - 1);
    }
}
