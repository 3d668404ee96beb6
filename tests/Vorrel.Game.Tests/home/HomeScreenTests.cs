/*
 * Tests what the home screens do around the games: creating the level catalogue, showing totals,
 * moving between homes and opening games or scoreboards. Each test prepares preferences, levels or
 * the network in a HomeWorld before loading a home, because the labels are filled from that state.
 * Outcomes are read from the labels, the current scene name and the preferences, through which a
 * home hands values on to other screens.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Home;

[Collection(GlobalStateCollection.Name)]
public sealed class HomeScreenTests
{
    [Fact]
    public void The_first_run_creates_the_catalogue_before_the_totals_are_read()
    {
        using var world = new HomeWorld(writeCatalogue: false);
        // Proves that the file does not exist yet, so the catalogue found later was made by
        // loading the home.
        Assert.False(File.Exists(LevelsManager.FILE_PATH));

        world.Load("HomeScene1");

        Assert.Equal("yes", world.Prefs.GetString("levels_created", "no"));
        Assert.Equal(252, new LevelsManager().LoadAllLevels().Count);
        // The zeros must come from the new catalogue, so it has to be written before the labels
        // are filled.
        Assert.Equal("Levels Completed : 0", world.Driver.LabelText("LevelsCompleted"));
        Assert.Equal("Stars : 0", world.Driver.LabelText("StarsWon"));
        Assert.Equal("Score : 0", world.Driver.LabelText("TotalSore"));
        // The fallback of -1 separates a stored 0 from a value that was not written.
        Assert.Equal(0f, world.Prefs.GetFloat("levels_completed", -1f));
    }

    [Fact]
    public void Later_runs_total_the_stored_catalogue_and_cache_it_for_the_upload()
    {
        using var world = new HomeWorld();
        // Marks the catalogue as already created, so the home must total the stored levels and not
        // start over.
        world.Prefs.SetString("levels_created", "yes");
        world.Prefs.SetInt("coins", 120);
        var levels = new LevelsManager();
        var all = levels.LoadAllLevels();
        Complete(all[0], stars: 3, score: 1500f);
        Complete(all[1], stars: 2, score: 950.5f);
        // Complete changes the loaded objects only, so the list has to be written back before the
        // home reads it.
        levels.UpdateAllLevel(all);

        world.Load("HomeScene1");

        Assert.Equal("Total Coins: 120", world.Driver.LabelText("Value"));
        // Two levels are complete, with 3 + 2 = 5 stars and 1500 + 950.5 = 2450.5 points.
        Assert.Equal("Levels Completed : 2", world.Driver.LabelText("LevelsCompleted"));
        Assert.Equal("Stars : 5", world.Driver.LabelText("StarsWon"));
        Assert.Equal("Score : 2450.5", world.Driver.LabelText("TotalSore"));
        Assert.Equal(2f, world.Prefs.GetFloat("levels_completed", 0f));
        Assert.Equal(2450.5f, world.Prefs.GetFloat("vrl_score", 0f));
    }

    /// <summary>
    /// Going right leads from 1 to 4, 3 and 5, and left runs the other way, with 1 leading to 5.
    /// HomeScene2 can be left on both sides, towards 1 or 3, but is not a target in any row.
    /// </summary>
    [Theory]
    [InlineData("HomeScene1", "RightButton", "HomeScene4")]
    [InlineData("HomeScene4", "RightButton", "HomeScene3")]
    [InlineData("HomeScene3", "RightButton", "HomeScene5")]
    [InlineData("HomeScene1", "LeftButton", "HomeScene5")]
    [InlineData("HomeScene3", "LeftButton", "HomeScene4")]
    [InlineData("HomeScene4", "LeftButton", "HomeScene1")]
    [InlineData("HomeScene2", "LeftButton", "HomeScene1")]
    [InlineData("HomeScene2", "RightButton", "HomeScene3")]
    public void The_arrows_walk_the_ring_and_none_leads_to_the_line_run_home(string from, string button, string to)
    {
        using var world = new HomeWorld();
        world.Load(from);

        world.Driver.Click(button);

        Assert.Equal(to, world.Driver.Scene.Name);
    }

    [Theory]
    [InlineData("HomeScene1", "PlayVorrelButton", "BallsScene")]
    [InlineData("HomeScene2", "PlayLineRunGameButton", "LineRunMainScene")]
    [InlineData("HomeScene3", "PlayFlappyBallButton", "FlappyBallTapScene")]
    [InlineData("HomeScene4", "PlayMoveUpButton", "MoveUpTapScene")]
    public void Play_opens_the_game(string home, string button, string screen)
    {
        using var world = new HomeWorld();
        world.Load(home);

        world.Driver.Click(button);

        Assert.Equal(screen, world.Driver.Scene.Name);
        // Opening a game must leave the static game-over flag down, so that play can start.
        Assert.False(GameConstantsController.GAME_OVER);
    }

    [Theory]
    [InlineData("HomeScene1", "VorrelScoreBoardButton", "vorrel", "PlayVorrelButton")]
    [InlineData("HomeScene2", "LineRunScoreBoardButton", "line_run", "PlayLineRunGameButton")]
    [InlineData("HomeScene3", "FlappyBallScoreBoardButton", "flappy_ball", "PlayFlappyBallButton")]
    [InlineData("HomeScene4", "BouncingBallScoreBoardButton", "bouncling_ball", "PlayMoveUpButton")]
    public void The_scoreboard_needs_the_network_and_a_record(string home, string button, string game, string play)
    {
        using var world = new HomeWorld();
        // The first half runs offline, where a click may do no more than show the popup.
        world.Scenario.Online = false;
        world.Load(home);

        world.ClickAndSettle(button);

        Assert.True(world.IsShown("NetworkNotavailablePopup"));
        // The popup has to block the buttons behind it. The driver refuses to click a covered
        // button, and that exception is the proof.
        var covered = Assert.Throws<InvalidOperationException>(() => world.Driver.Click(play));
        Assert.Contains("covered", covered.Message);
        Assert.Equal(home, world.Driver.Scene.Name);
        // The chosen game is not stored while offline, so the fallback comes back.
        Assert.Equal("none", world.Prefs.GetString("game", "none"));

        world.Scenario.Online = true;
        world.ClickAndSettle("NetworkNotavailablePopupClose");
        world.ClickAndSettle(button);
        // Online but without a user id, the player is sent to enter details first. The game key is
        // stored anyway, for the screens that follow.
        Assert.Equal("UserDetailsScene", world.Driver.Scene.Name);
        Assert.Equal(game, world.Prefs.GetString("game", ""));

        // With an id stored, the same button goes straight to the scores.
        world.Prefs.SetString("firebase_user_id", "-Nplayer");
        world.Load(home);
        world.ClickAndSettle(button);
        Assert.Equal("AllTimesTopScorersScene", world.Driver.Scene.Name);
    }

    [Fact]
    public void An_advert_error_shows_its_popup_on_the_next_frame_and_is_cleared()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene3");

        // The flag is set from outside, as an advert would do, and the home notices it on its next
        // frame. It is cleared at once, so one error gives one popup.
        ADManager.instance!.ERROR_LOADING_AD = true;
        world.Driver.Frames(1);

        Assert.True(world.IsShown("AdsManagerErrorPopUp"));
        Assert.False(ADManager.instance.ERROR_LOADING_AD);
    }

    /// <summary>
    /// Fills in a level in memory without saving it; the caller must pass the list to
    /// UpdateAllLevel.
    /// </summary>
    private static void Complete(Level level, int stars, float score)
    {
        level.isLevelCompleted = GameConstants.LEVEL_COMPLETED_YES;
        level.numbersOfStars = stars;
        level.score = score;
    }
}
