/*
 * Moves runs past their task limits and through pickups, then checks the level, score, coins and
 * notices that follow. Flappy pillars, coins and multipliers are real trigger contacts made
 * through BareRun.Enter, bouncing stands are counted by a direct call, and line-run metres build
 * up as time passes. Levels and best scores live in the preferences, so a test that needs a
 * certain start writes them in BareRun's callback, before the screen loads.
 */
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade;

/// <summary>Task levels, scores, pickups and the multiplier of the three runs.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class RunTaskTests
{
    /// <summary>
    /// A Flappy level n is completed by the pillar after 10 × n, counted over the whole run: 10 + 1
    /// = 11 for level 1, then 9 + 1 more make 21 for level 2. The bonuses are 100 and 200, so the
    /// run holds 300 at the end.
    /// </summary>
    [Fact]
    public void Flappy_completes_level_1_on_the_11th_pillar_and_level_2_on_the_21st()
    {
        using var run = new BareRun(RunMode.Flappy);
        Assert.Equal("Level 1: Pass through 10 pillars", run.Text("levelTaskValue"));
        Pass(run, 10);
        Assert.False(run.Shown("levelCompletedPopUp"));

        Pass(run, 1);
        Assert.Equal("11", run.Text("pillarsValue"));
        Assert.True(run.Shown("levelCompletedPopUp"));
        Assert.Equal("Level #1Completed", run.Text("levelCompletedText"));
        Assert.Equal("Bonus Coins +100", run.Text("bonusCoinsText"));
        Assert.Equal(2, run.Game.Prefs.GetInt(PreferenceKeys.FbLevel, 1));
        Assert.Equal(100, FlappyGameController.COINS);
        // The bonus is already in the run's count at this point, while the label still reads 0.
        Assert.Equal("0", run.Text("coinsValue"));
        // The level notice and bonus text stay for about three seconds; the wait runs just past
        // that, after which the next task is shown.
        run.Driver.Seconds(3.1f);
        Assert.False(run.Shown("levelCompletedPopUp"));
        Assert.Equal("Level 2: Pass through 20 pillars", run.Text("levelTaskValue"));
        Assert.Equal(string.Empty, run.Text("bonusCoinsText"));

        Pass(run, 9);
        Assert.Equal(2, run.Game.Prefs.GetInt(PreferenceKeys.FbLevel, 1));
        Pass(run, 1);
        Assert.Equal(3, run.Game.Prefs.GetInt(PreferenceKeys.FbLevel, 1));
        Assert.Equal(300, FlappyGameController.COINS);
    }

    /// <summary>
    /// The level comes from the preferences, so the limit is 30 and the bonus 300 from the first
    /// pillar on.
    /// </summary>
    [Fact]
    public void A_flappy_run_at_level_3_needs_31_pillars()
    {
        using var run = new BareRun(RunMode.Flappy, game => game.Prefs.SetInt(PreferenceKeys.FbLevel, 3));
        Pass(run, 30);
        Assert.Equal(3, run.Game.Prefs.GetInt(PreferenceKeys.FbLevel, 1));
        Pass(run, 1);
        Assert.Equal(4, run.Game.Prefs.GetInt(PreferenceKeys.FbLevel, 1));
        Assert.Equal("Bonus Coins +300", run.Text("bonusCoinsText"));
    }

    /// <summary>
    /// Here the 50th stand itself completes the level, unlike Flappy, which needs one more than its
    /// number. The score is stands times level: 50 × 1 = 50, then 51 × 2 = 102, so earlier stands
    /// are scored again at the new level.
    /// </summary>
    [Fact]
    public void Bouncing_completes_level_1_on_the_50th_stand_and_then_scores_at_level_2()
    {
        using var run = new BareRun(RunMode.MoveUp);
        var ball = (MoveUpBallController)run.Run;
        for (int stand = 1; stand <= 50; stand++)
        {
            ball.CountStand();
            run.Driver.Frames(2);
        }

        Assert.Equal("50", run.Text("scoreValue"));
        Assert.Equal(150, MoveUpGameController.COINS);
        Assert.Equal(2, run.Game.Prefs.GetInt(PreferenceKeys.BbLevel, 1));
        ball.CountStand();
        run.Driver.Frames(2);
        Assert.Equal("102", run.Text("scoreValue"));
    }

    /// <summary>
    /// The score is the whole distance times a factor, worked out afresh: 200 × 1 = 200 at level 1
    /// and 201 × 2 = 402 at level 2. The multiplier doubles that factor to 4.
    /// </summary>
    [Fact]
    public void Line_run_completes_at_201_metres_and_its_score_doubles_under_the_multiplier()
    {
        using var run = new BareRun(RunMode.LineRun);
        Assert.Equal("Level 1: Score 200m", run.Text("levelTaskValue"));
        run.Driver.Until(() => LineRunGameController.METERS == 200, 2000, "200 m");
        Assert.Equal(200f, LineRunGameController.SCORE);
        run.Driver.Until(() => LineRunGameController.METERS == 201, 10, "201 m");
        Assert.Equal(402f, LineRunGameController.SCORE);
        Assert.Equal(100, LineRunGameController.COINS);
        run.Driver.Seconds(3.1f);
        Assert.Equal("Level 2: Reach 400m", run.Text("levelTaskValue"));

        run.Enter("ScoreMultiplier");
        Assert.True(GameConstantsController.IS_SCORE_MULTIPLIER_ON);
        Assert.Equal("5", run.Text("scoreMultiplierTimer"));
        // The score is checked after the next metre is reached, so that it has been worked out
        // with the multiplier on.
        int metres = LineRunGameController.METERS;
        run.Driver.Until(() => LineRunGameController.METERS == metres + 1, 10, "a metre");
        Assert.Equal(4f * LineRunGameController.METERS, LineRunGameController.SCORE);
        Assert.StartsWith("x4 ", run.Text("scoreMultiplierValue"));
        // The timer starts at 5 and shows 0 after five seconds, but the multiplier holds for one
        // second more, six in all.
        foreach (string shown in new[] { "4", "3", "2", "1", "0" })
        {
            run.Driver.Seconds(1f);
            Assert.Equal(shown, run.Text("scoreMultiplierTimer"));
        }

        run.Driver.Seconds(1f);
        Assert.False(GameConstantsController.IS_SCORE_MULTIPLIER_ON);
        Assert.False(run.Shown("scoreMultiplierPopUp"));
    }

    [Fact]
    public void A_second_flappy_multiplier_starts_from_the_spent_counter_and_closes_at_the_first_tick()
    {
        using var run = new BareRun(RunMode.Flappy);
        run.Enter("ScoreMultiplier");
        // This outlasts the six seconds of a full multiplier, leaving the counter at 0 for the
        // second pickup.
        run.Driver.Seconds(6.2f);
        Assert.False(GameConstantsController.IS_SCORE_MULTIPLIER_ON);

        run.Enter("ScoreMultiplier");
        Assert.Equal("0", run.Text("scoreMultiplierTimer"));
        Assert.True(run.Shown("scoreMultiplierPopUp"));
        run.Driver.Seconds(0.1f);
        Assert.False(run.Shown("scoreMultiplierPopUp"));
        Assert.False(GameConstantsController.IS_SCORE_MULTIPLIER_ON);
    }

    [Fact]
    public void Coins_and_bonus_coins_add_to_the_run()
    {
        using var run = new BareRun(RunMode.Flappy);
        // Enter adds the controller before it moves the box onto the ball, so the pickup is
        // complete when contact begins.
        run.Enter("Coin", thing => thing.AddComponent<CoinController>());
        Assert.Equal("1", run.Text("coinsValue"));
        run.Enter("BonusCoins", thing => thing.AddComponent<BonusCoinsController>());
        Assert.Equal("26", run.Text("coinsValue"));
        Assert.Equal("Coins +25", run.Text("bonusCoinsText"));
        run.Driver.Seconds(3f);
        Assert.Equal(string.Empty, run.Text("bonusCoinsText"));
    }

    /// <summary>
    /// A Flappy score equal to the best of 5 is no record, and 6 is. The LineRun row stores no best
    /// beforehand and expects its key to read 0 afterwards, with 1 on the label and no record text.
    /// </summary>
    [Theory]
    [InlineData(RunMode.Flappy, 5f, 5, "", "Best: 5")]
    [InlineData(RunMode.Flappy, 5f, 6, "New Record", "Best: 6")]
    [InlineData(RunMode.LineRun, 0f, 0, "", "Best : 1")]
    public void Only_a_score_above_the_best_is_a_record(RunMode mode, float best, int pillars, string record, string bestText)
    {
        string key = mode == RunMode.Flappy ? PreferenceKeys.FbScore : PreferenceKeys.LrScore;
        using var run = new BareRun(mode, game =>
        {
            if (best > 0f)
            {
                game.Prefs.SetFloat(key, best);
            }
        });
        FlappyGameController.PILLARS = pillars;
        LineRunGameController.SCORE = 1f;
        run.DieToSaveMe();
        run.CloseSaveMe();

        Assert.Equal(record, run.Text("newRecordText"));
        Assert.Equal(bestText, run.Text("gameOverBestScoreValue"));
        Assert.Equal(Math.Max(best, pillars), run.Game.Prefs.GetFloat(key, 0f));
    }

    [Fact]
    public void With_audio_off_a_run_plays_nothing()
    {
        using var run = new BareRun(RunMode.Flappy, game =>
        {
            GameConstants.IS_AUDIO_ENABLED = false;
            game.Online = false;
        });
        // Eleven pillars also complete level 1, so the silent run covers a level notice as well as
        // the jump, the death and the button clicks.
        Pass(run, 11);
        run.Driver.Jump();
        run.DieToSaveMe();
        run.CloseSaveMe();
        run.Driver.Click("RestartButton");

        Assert.Empty(run.World.Audio.Played);
    }

    /// <summary>
    /// Each pass makes a new trigger box and removes it again, so one call to Enter counts as one
    /// pillar.
    /// </summary>
    private static void Pass(BareRun run, int pillars)
    {
        for (int i = 0; i < pillars; i++)
        {
            run.Enter("Box");
        }
    }
}
