/*
 * Plays Bouncing Ball through its real screens, using taps, keys and button clicks on a HomeWorld.
 * The long test goes from the home through the tap page into a run, lets the ball fall and the
 * countdown expire, then follows the score of 1 through game over, the preferences, the home and
 * the database. Each stage relies on the one before, so its steps cannot be reordered.
 */
using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.State;
using Vorrel.Game.Tests.Home;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.Bouncing;

/// <summary>A player's whole road through Bouncing Ball, from its home back to its home and the scoreboard.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class BouncingJourneyTests
{
    /// <summary>
    /// The same id is stored as the signed-in user and forms the database key read at the end.
    /// </summary>
    private const string PlayerId = "-Kbouncing";

    [Fact]
    public void A_run_that_falls_to_the_destroyer_ends_banked_in_portrait_and_its_best_reaches_home_and_the_scoreboard()
    {
        // A fixed seed keeps the world repeatable for the scripted bounce and the 0.6-second push
        // to the right.
        using var world = new HomeWorld(seed: 4);
        world.Prefs.SetInt(PreferenceKeys.Coins, 20);
        world.Prefs.SetString(PreferenceKeys.FirebaseUserId, PlayerId);
        world.Prefs.SetString(PreferenceKeys.FirebaseUserName, "Ann");
        world.Prefs.SetString(PreferenceKeys.FirebaseCountryName, "Peru");
        var driver = world.Driver;
        world.Load("HomeScene4");
        world.ClickAndSettle("PlayMoveUpButton");
        Assert.Equal(MoveUpTapSceneScreen.ScreenName, driver.Scene.Name);
        driver.Tap(new System.Numerics.Vector2(0f, 0f));
        driver.Frames(1);
        Assert.Equal(MoveUpMainSceneScreen.ScreenName, driver.Scene.Name);
        Assert.Equal(Orientation.Portrait, driver.Runtime.Screen.Orientation);

        // One bounce on the entry stand, then off its side and down to the jaw.
        driver.Until(() => MoveUpGameController.STANDS_COUNT == 1, 120, "the first bounce");
        driver.Host.Input.SetKey(Key.Right, true);
        driver.Seconds(0.6f);
        driver.Host.Input.SetKey(Key.Right, false);
        var run = driver.Find<MoveUpBallController>("Ball");
        driver.Until(() => run.IsDead, 600, "the fall to the destroyer");
        // MoveUp opens its save-me popup without a delay, so it is checked as soon as the ball is
        // dead.
        Assert.True(world.IsShown("saveMePopup"));
        Assert.Equal("100", driver.LabelText("saveMeCoinsText"));
        driver.Until(() => world.IsShown("gameOverPopUp"), 400, "game over after the countdown");

        // The 20 coins stored at the start show that game over adds the run's coins instead of
        // replacing the total.
        Assert.Equal(20 + MoveUpGameController.COINS, world.Coins);
        Assert.Equal("1", driver.LabelText("gameOverScore"));
        Assert.Equal("Best : 1", driver.LabelText("gameOverHighScore"));
        Assert.Equal(1f, world.Prefs.GetFloat(PreferenceKeys.MoveUpHighscore, 0f));

        world.ClickAndSettle("HomeButton");
        Assert.Equal("HomeScene4", driver.Scene.Name);
        Assert.Equal(Orientation.Landscape, driver.Runtime.Screen.Orientation);
        Assert.Equal("Score: 1", driver.LabelText("HighscoreText"));

        world.ClickAndSettle("BouncingBallScoreBoardButton");
        driver.Frames(5);
        // The best score of 1 stands in the player's record as -1, with its sign turned.
        Assert.Contains("\"o\":-1", world.Database.Values["users/" + PlayerId], StringComparison.Ordinal);
    }

    /// <summary>
    /// Escape is pressed on the tap page, before any run has begun, and two frames are given for
    /// the change of screen.
    /// </summary>
    [Fact]
    public void Escape_on_the_start_page_goes_back_to_the_home()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene4");
        world.ClickAndSettle("PlayMoveUpButton");
        Assert.Equal(MoveUpTapSceneScreen.ScreenName, world.Driver.Scene.Name);

        world.Driver.KeyPress(Key.Escape);
        world.Driver.Frames(2);

        Assert.Equal("HomeScene4", world.Driver.Scene.Name);
    }
}
