/*
 * Follows one run through the real screens: home, tap screen, flight, a paid continue, a second
 * death, game over, home again and the scoreboard. The steps depend on each other, since the
 * coins, pillars and best score left by one are what the next one checks. FlappyPlay supplies the
 * world and flies the ball.
 */
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.Flappy;

/// <summary>A player's whole road through Flappy Ball, from its home back to its home and the scoreboard.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class FlappyJourneyTests
{
    private const string PlayerId = "-Kflappy";

    [Fact]
    public void A_run_continued_for_coins_ends_banked_and_its_best_reaches_home_and_the_scoreboard()
    {
        using var play = new FlappyPlay(seed: 5, before: world =>
        {
            // With 60 coins the first continue, at 50, can be paid and the second, at 100, cannot.
            world.Prefs.SetInt(PreferenceKeys.Coins, 60);
            world.Prefs.SetString(PreferenceKeys.FirebaseUserId, PlayerId);
            world.Prefs.SetString(PreferenceKeys.FirebaseUserName, "Ann");
            world.Prefs.SetString(PreferenceKeys.FirebaseCountryName, "Peru");
        });
        var driver = play.Driver;
        play.World.Load("HomeScene3");
        play.World.ClickAndSettle("PlayFlappyBallButton");
        Assert.Equal(FlappyBallTapScreen.ScreenName, driver.Scene.Name);
        driver.Tap(new System.Numerics.Vector2(0f, 0f));
        driver.Frames(1);
        Assert.Equal(BirdController.MainScreen, driver.Scene.Name);

        play.FlyAndFall(5);
        driver.Until(() => play.Shown("saveMePopup"), 90, "the save-me popup");
        Assert.Equal("50", play.Text("saveMeCoinsText"));
        Assert.Equal("Coins: 60", play.Text("saveMeCoinsValue"));
        driver.Click("SaveMeWithCoinsButton");
        driver.Frames(2);
        // 60 - 50 = 10: coins picked up in the run are not in the bank yet.
        Assert.Equal(10, play.Coins);
        Assert.Equal("5", play.Text("pillarsValue"));
        int coinsOfRun = FlappyGameController.COINS;

        // The 8 is the run's total, not 8 more: the continue kept 5 pillars, so this flight adds
        // three.
        play.FlyAndFall(8);
        driver.Until(() => play.Shown("saveMePopup"), 90, "the second save-me popup");
        Assert.Equal("100", play.Text("saveMeCoinsText"));
        // Nothing is clicked this time, so the offer's countdown runs out and leads to game over.
        driver.Until(() => play.Shown("gameOverPopUp"), 300, "game over after the countdown");
        CloseInterstitial(play);

        Assert.True(FlappyGameController.COINS >= coinsOfRun);
        // Game over banks the coins of the whole run, those from before the continue included, on
        // top of the 10 left.
        Assert.Equal(10 + FlappyGameController.COINS, play.Coins);
        Assert.Equal("8", play.Text("gameOverScoreValue"));
        Assert.Equal("New Record", play.Text("newRecordText"));
        Assert.Equal("Best: 8", play.Text("gameOverBestScoreValue"));
        Assert.Equal(8f, play.World.Prefs.GetFloat(PreferenceKeys.FbScore, 0f));

        play.World.ClickAndSettle("HomeButton");
        Assert.Equal("HomeScene3", driver.Scene.Name);
        Assert.Equal("Score: 8", play.Text("HighscoreText"));

        play.World.ClickAndSettle("FlappyBallScoreBoardButton");
        driver.Frames(5);
        // The scoreboard entry holds the best score negated, so 8 is stored as -8.
        Assert.Contains("\"f\":-8", play.World.Database.Values["users/" + PlayerId], StringComparison.Ordinal);
    }

    /// <summary>Closes the interstitial that game over sometimes shows, as a player would once its close button works.</summary>
    private static void CloseInterstitial(FlappyPlay play)
    {
        // The ad does not come up in every run, so its absence is not a failure.
        if (!play.Driver.Exists("HouseAdInterstitialClose"))
        {
            return;
        }

        // The button exists before it can be used, and a click has to wait until it is
        // interactable.
        play.Driver.Until(() => play.Driver.Find<Button>("HouseAdInterstitialClose").Interactable, 1200, "the interstitial's close button");
        play.Driver.Click("HouseAdInterstitialClose");
    }
}
