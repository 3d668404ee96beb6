/*
 * Passes levels with a chosen number of balls used and compares the award in GameConstants, the
 * coins, the panel texts and the saved record. Records or preferences are seeded in the LevelPlay
 * callback, which runs before the scene loads. BALLS_USED is set once the ball is waiting and
 * before PassByRule, because passing is what turns it into stars and score.
 */
using Vorrel.Game.Levels;
using Vorrel.Game.State;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>Stars, coins and bonus by balls used, and what is written back to the levels file.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class LevelResultTests
{
    /// <summary>
    /// In the second row two balls earn 2 stars and 1000, but the stored 3 stars and 2000 stay. In
    /// the third the same result keeps the 3 stars and raises the score from 500 to 1000, which is
    /// a new record.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1, 3, 1500f, 3, 1500f, false)]
    [InlineData(3, 2000f, 2, 2, 1000f, 3, 2000f, false)]
    [InlineData(3, 500f, 2, 2, 1000f, 3, 1000f, true)]
    [InlineData(1, 5000f, 1, 3, 1500f, 3, 5000f, false)]
    [InlineData(3, 500f, 1, 3, 1500f, 3, 500f, true)]
    public void The_stored_result_follows_the_update_table(int storedStars, float storedScore, int ballsUsed,
        int stars, float score, int expectedStars, float expectedScore, bool newRecord)
    {
        using var play = new LevelPlay(1, _ =>
            new LevelsManager().UpdateCurrentLevelAndEnableNextLevelButton(true, 1, storedStars, 2, 1, storedScore));
        play.WaitingBall();
        GameConstants.BALLS_USED = ballsUsed;
        play.PassByRule();

        Assert.Equal(score, GameConstants.SCORE);
        Assert.Equal(stars == 3 ? 50 : 25, play.Coins);
        var record = play.Record(1);
        Assert.Equal(expectedStars, record.numbersOfStars);
        Assert.Equal(expectedScore, record.score);
        Assert.Equal(newRecord ? "New Record" : string.Empty, play.Text("newRecordSuccessPanel"));
    }

    [Fact]
    public void More_balls_than_the_last_threshold_earn_nothing_but_still_unlock_the_next_level()
    {
        using var play = new LevelPlay(44);
        play.WaitingBall();
        // Six balls are past the last threshold of level 44, so it stays uncompleted while level
        // 45 still opens.
        GameConstants.BALLS_USED = 6;
        play.PassByRule();

        Assert.Equal(0f, GameConstants.SCORE);
        Assert.Equal(0, play.Coins);
        Assert.Equal("Coins 0", play.Text("coinsValueSuccessPanel"));
        Assert.Equal("No", play.Record(44).isLevelCompleted);
        Assert.Equal("Yes", play.Record(45).isLevelButtonEnabled);
    }

    [Fact]
    public void Every_award_is_multiplied_by_the_ball_and_trail()
    {
        using var play = new LevelPlay(1, game =>
        {
            game.Prefs.SetString(PreferenceKeys.BallPrefab, "ball3");
            game.Prefs.SetInt(PreferenceKeys.TrailPrefab, 8);
        });
        play.PassByRule();

        // ball3 with trail 8 gives a multiplier of 14, so the 1500 for a single ball becomes
        // 21000.
        Assert.Equal(14 * 1500f, GameConstants.SCORE);
        Assert.Equal("Score 21000", play.Text("scoreValueSuccessPanel"));
    }

    [Fact]
    public void Level_100_offers_rating_once_until_the_player_has_rated()
    {
        // The block disposes the first game before the second one starts, since both work on the
        // same static state.
        using (var first = new LevelPlay(100))
        {
            first.PassByRule();
            Assert.True(first.Shown("rateUsPopup"));
        }

        using var rated = new LevelPlay(100, game => game.Prefs.SetString(PreferenceKeys.RateUs, "y"));
        rated.PassByRule();
        Assert.False(rated.Shown("rateUsPopup"));
    }
}
