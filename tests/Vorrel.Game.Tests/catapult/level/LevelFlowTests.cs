using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>One play from the first ball to the success or failure panel.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class LevelFlowTests
{
    [Fact]
    public void Balls_come_one_at_a_time_and_a_release_without_dragging_still_counts()
    {
        using var play = new LevelPlay();
        play.WaitingBall();
        Assert.Equal("2", play.Text("mainBallText"));
        Assert.Equal("1", play.Text("levelNumberText"));
        Assert.Equal("x1 0", play.Text("score"));

        for (int release = 1; release <= 3; release++)
        {
            play.PressAndRelease();
            Assert.Equal(release, GameConstants.BALLS_USED);
            play.Driver.Seconds(1.2f);
        }

        Assert.Equal("0", play.Text("mainBallText"));
        Assert.False(play.HasWaitingBall, "no fourth ball is put on the catapult");
    }

    [Fact]
    public void A_ball_released_after_success_does_not_count()
    {
        using var play = new LevelPlay();
        play.PressAndRelease();
        GameConstants.NO_OF_BOXS = 0;
        play.Driver.Until(() => GameConstants.IS_LEVEL_COMPLETED, 120, "success");

        play.PressAndRelease();

        Assert.Equal(1, GameConstants.BALLS_USED);
        play.Driver.Until(() => play.Shown("levelSuccessPanel"), 600, "the success panel");
        Assert.Equal("Coins 50", play.Text("coinsValueSuccessPanel"));
    }

    [Fact]
    public void The_last_ball_lost_shows_the_failure_panel_after_three_seconds()
    {
        using var play = new LevelPlay();
        play.WaitingBall();
        GameConstants.NO_OF_BALLS = 0;

        play.Driver.Seconds(2.9f);
        Assert.False(play.Shown("levelFailedPanel"));
        play.Driver.Seconds(0.2f);

        Assert.True(play.Shown("levelFailedPanel"));
        Assert.Equal("Level # 1", play.Text("levelNumberFailedPanel"));
        Assert.False(GameConstants.IS_LEVEL_COMPLETED);
    }

    [Fact]
    public void Boxes_that_fall_within_the_failure_delay_turn_failure_into_success()
    {
        using var play = new LevelPlay();
        play.WaitingBall();
        GameConstants.NO_OF_BALLS = 0;
        play.Driver.Seconds(2f);
        GameConstants.NO_OF_BOXS = 0;

        play.Driver.Seconds(1.1f);
        Assert.False(GameConstants.IS_LEVEL_COMPLETED);
        play.Driver.Seconds(0.6f);

        Assert.True(GameConstants.IS_LEVEL_COMPLETED);
        Assert.False(play.Shown("levelFailedPanel"));
        play.Driver.Until(() => play.Shown("levelSuccessPanel"), 600, "the success panel");
    }

    [Fact]
    public void A_level_without_its_record_is_not_built_and_places_no_ball()
    {
        using var play = new LevelPlay(level: 300);
        play.Driver.Frames(30);

        Assert.False(play.HasWaitingBall);
        Assert.Null(play.Driver.Scene.Find("BottomBoundry"));
        Assert.Equal("#300", play.Driver.Scene.FindIncludingInactive("levelNumberTextPausedPopUp")!.Require<Label>().Text);
    }
}
