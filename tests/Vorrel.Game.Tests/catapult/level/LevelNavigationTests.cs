/*
 * Plays the level screen through LevelPlay, clicks its buttons, and checks the scene that opens
 * along with the stored level, the time scale and the restart counter. The page tests only query
 * LevelTables and start no game. The restart counter is a static in GameConstants, so it outlives
 * a scene load, and the class joins the global state collection to keep its tests from running
 * beside others that use it.
 */
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.State;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>Where the level screen's buttons lead, and the reload counter that offers the skip.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class LevelNavigationTests
{
    [Theory]
    [InlineData(1, "MainScene", 2)]
    [InlineData(59, "MainScene", 60)]
    [InlineData(60, "FireworksScene", 60)]
    [InlineData(174, "FireworksScene", 174)]
    [InlineData(252, "FireworksScene", 252)]
    public void Next_level_goes_on_or_celebrates_after_the_last_level_of_a_difficulty(int level, string screen, int storedLevel)
    {
        using var play = new LevelPlay(level);
        // A non-zero start gives the final check for zero a meaning: the counter must have been
        // reset on the way to the next screen.
        GameConstants.NO_OF_RESTARTS = 2;
        play.PassByRule();

        play.Driver.Click("NextLevelButton");

        Assert.Equal(screen, play.Driver.Scene.Name);
        Assert.Equal(storedLevel, play.Game.Prefs.GetInt(PreferenceKeys.LevelPrefab, 1));
        Assert.Equal(0, GameConstants.NO_OF_RESTARTS);
    }

    /// <summary>
    /// Several rows sit on both sides of a page edge: 24 and 25, 60 and 61, 132 and 133, 174 and
    /// 175.
    /// </summary>
    [Theory]
    [InlineData(1, "LevelsScene")]
    [InlineData(24, "LevelsScene")]
    [InlineData(25, "LevelsScene2")]
    [InlineData(60, "LevelsScene3")]
    [InlineData(61, "LevelsScene4")]
    [InlineData(108, "LevelsScene5")]
    [InlineData(132, "LevelsScene6")]
    [InlineData(133, "LevelsScene7")]
    [InlineData(174, "LevelsScene8")]
    [InlineData(175, "LevelsScene9")]
    [InlineData(222, "LevelsScene10")]
    [InlineData(246, "LevelsScene11")]
    [InlineData(252, "LevelsScene12")]
    public void Each_level_belongs_to_its_page(int level, string page) => Assert.Equal(page, LevelTables.LevelsPage(level));

    [Fact]
    public void No_page_lists_a_level_above_the_last() => Assert.Null(LevelTables.LevelsPage(253));

    [Fact]
    public void All_levels_from_the_pause_popup_restores_time_and_opens_the_page()
    {
        using var play = new LevelPlay(30);
        play.WaitingBall();
        // Leaving for the level list must clear the count, so it starts above zero here.
        GameConstants.NO_OF_RESTARTS = 3;
        play.Driver.Click("PauseButton");
        Assert.Equal(0f, play.Driver.Runtime.Time.TimeScale);

        play.Driver.Click("PausedAllLevelsButton");

        Assert.Equal("LevelsScene2", play.Driver.Scene.Name);
        Assert.Equal(1f, play.Driver.Runtime.Time.TimeScale);
        Assert.Equal(0, GameConstants.NO_OF_RESTARTS);
    }

    [Fact]
    public void Pausing_twice_lets_time_run_again()
    {
        using var play = new LevelPlay();
        play.WaitingBall();

        play.Driver.Click("PauseButton");
        Assert.True(play.Shown("PauseGamePopup"));
        play.Driver.Click("ResumeButton");

        Assert.False(play.Shown("PauseGamePopup"));
        Assert.Equal(1f, play.Driver.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Each round empties the ball count to fail the level without a shot, waits for the failure
    /// panel and reloads. The button is checked before every reload, so it must stay hidden at
    /// counts 0 to 3 and appear at 4.
    /// </summary>
    [Fact]
    public void The_fourth_reload_in_a_row_offers_the_skip()
    {
        using var play = new LevelPlay(5);
        for (int reload = 1; reload <= 4; reload++)
        {
            Assert.False(play.Shown("SkipLevelButton"), $"no skip before reload {reload}");
            play.WaitingBall();
            GameConstants.NO_OF_BALLS = 0;
            play.Driver.Until(() => play.Shown("levelFailedPanel"), 400, "the failure panel");
            play.Driver.Click("FailedReloadButton");
            Assert.Equal(reload, GameConstants.NO_OF_RESTARTS);
            Assert.Equal(5, play.Game.Prefs.GetInt(PreferenceKeys.LevelPrefab, 1));
        }

        Assert.True(play.Shown("SkipLevelButton"));
    }
}
