using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>Level 1 played with real drags: a miss onto the floor, then the shot that brings the box down.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class WorkedExampleTests
{
    // Shots found for the tennis ball as tuned now: a gentle one that drops short onto the floor, and a lob
    // at 46° that tips the crate off its stand while the ball drops onto the stand (any of 40–62° works).
    private static readonly Vector2 LowShot = Pull(5f, 0.75f);
    private static readonly Vector2 BoxShot = Pull(46f, 2.2f);

    [Fact]
    public void Two_balls_for_one_box_give_two_stars_25_coins_and_unlock_level_2()
    {
        using var play = new LevelPlay();

        play.Shoot(LowShot);
        play.Driver.Until(() => GameConstants.NO_OF_BALLS == 2, 900, "the first ball to come to rest");
        Assert.Equal(20f, GameConstants.SCORE);
        Assert.Equal(1, GameConstants.NO_OF_BOXS);

        play.Shoot(BoxShot);
        float beforeBonus = 0f;
        play.Driver.Until(() =>
        {
            if (!GameConstants.IS_LEVEL_COMPLETED)
            {
                beforeBonus = GameConstants.SCORE;
            }

            return GameConstants.IS_LEVEL_COMPLETED;
        }, 900, "success");

        // The second ball touches only the crate; the crate's fall onto the floor scores 10.
        Assert.Equal(30f, beforeBonus);
        Assert.Equal(1030f, GameConstants.SCORE);
        Assert.Equal(2, GameConstants.BALLS_USED);
        Assert.Equal(25, play.Coins);

        var record = play.Record(1);
        Assert.Equal(2, record.numbersOfStars);
        Assert.Equal(1030f, record.score);
        Assert.Equal("Yes", record.isLevelCompleted);
        Assert.Equal("Yes", play.Record(2).isLevelButtonEnabled);

        play.Driver.Until(() => play.Shown("levelSuccessPanel"), 400, "the success panel");
        Assert.Equal("Level # 1", play.Text("levelNumberSuccessPanel"));
        Assert.Equal("Score 1030", play.Text("scoreValueSuccessPanel"));
        Assert.Equal("Coins 25", play.Text("coinsValueSuccessPanel"));
        Assert.Equal(string.Empty, play.Text("newRecordSuccessPanel"));
        Assert.InRange(GameConstants.RANDOM_NUMBER, 3, 6);
        Assert.True(play.Shown("watchAndMultiplyCoinsUIButton"));

        var filled = play.Loader.starImage;
        Assert.Same(filled, play.Driver.Find<Image>("Star1").Sprite);
        Assert.Same(filled, play.Driver.Find<Image>("Star2").Sprite);
        Assert.Equal(Color.Black, play.Driver.Find<Image>("Star3").Color);
    }

    private static Vector2 Pull(float launchDegrees, float length)
    {
        float radians = launchDegrees * (MathF.PI / 180f);
        return -length * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
