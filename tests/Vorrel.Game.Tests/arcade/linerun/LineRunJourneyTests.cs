/*
 * Follows one score through the whole game: from the home screen into a run without taps, through
 * the save-me popup to the game over, then back home and on to the scoreboard. The value is read
 * once from the static SCORE, then compared with the stored preference, the home label and the
 * database record, so the order of the steps matters.
 */
using Vorrel.Game.State;
using Vorrel.Game.Tests.Home;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Arcade.LineRun;

/// <summary>A player's road through Line Run: home, a run that ends, the best score on the home and on the "Speed Ball" board.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LineRunJourneyTests
{
    [Fact]
    public void From_the_home_a_run_ends_and_its_score_is_the_best_on_the_home_and_on_the_Speed_Ball_board()
    {
        using var world = new HomeWorld();
        world.Prefs.SetString("firebase_user_id", "-Kann");
        world.Prefs.SetString("firebase_user_name", "Ann");
        world.Database.AddUser("-Kann", Scoreboard.ScoreboardWorld.Record("-Kann", "-1"));
        world.Load("HomeScene2");

        world.ClickAndSettle("PlayLineRunGameButton");
        world.Driver.Until(() => world.Driver.Scene.Name == "LineRunMainScene", 10, "the run");
        // Without taps the ball must die on the real chunks within 1800 frames, or 30 seconds at
        // 60 frames a second.
        world.Driver.Until(() => world.Driver.Exists("saveMePopupCloseSaveMeButton"), 60 * 30, "a death without taps");
        world.Driver.Click("saveMePopupCloseSaveMeButton");
        world.Driver.Frames(2);
        float score = LineRunGameController.SCORE;
        Assert.True(score > 1f, $"the run scored {score}");
        Assert.Equal(score, world.Prefs.GetFloat(PreferenceKeys.LrScore, 0f));
        Assert.Equal("New Record", world.Driver.LabelText("newRecordText"));
        Assert.Equal("n", world.Prefs.GetString(PreferenceKeys.IsGameOver, ""));

        world.ClickAndSettle("HomeButton");
        Assert.Equal("HomeScene2", world.Driver.Scene.Name);
        Assert.Equal("Score: " + score, world.Driver.LabelText("HighscoreText"));

        world.ClickAndSettle("LineRunScoreBoardButton");
        world.Driver.Until(() => world.Driver.Scene.Name == "AllTimesTopScorersScene", 30, "the scoreboard");
        world.Driver.Frames(5);
        Assert.Equal("Speed Ball", world.Driver.LabelText("TitleValue"));
        // The record holds the score negated: a run of 12.5 must appear as "l":-12.5.
        Assert.Contains($"\"l\":-{score}", world.Database.Values["users/-Kann"], StringComparison.Ordinal);
    }
}
