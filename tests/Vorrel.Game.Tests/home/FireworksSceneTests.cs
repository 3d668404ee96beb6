/*
 * Covers the screen shown when all levels are done: its greeting, the rating offer and the pause
 * popup. MenuScenario supplies the preferences, the network state and a browser that records
 * addresses, so rating can be followed without opening anything. The RateUs preference decides the
 * course: unless it is "y", the pause button and the offer wait fifteen seconds. Tests about
 * pausing therefore set it before the screen loads.
 */
using Vorrel.Game.State;
using Vorrel.Game.Tests.Catapult.Pages;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Home;

/// <summary>
/// One test sets the static NO_OF_RESTARTS and the scenarios share the levels file, so these
/// classes must run one after another.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FireworksSceneTests
{
    [Theory]
    [InlineData("Ana", "Congrats Ana! You had completed all the levels. :)")]
    [InlineData("", "Congrats ! You had completed all the levels. :)")]
    public void The_player_is_greeted_by_name(string name, string greeting)
    {
        using var menu = new MenuScenario();
        menu.Prefs.SetString(PreferenceKeys.FirebaseUserName, name);
        menu.Driver.Load("FireworksScene");
        Assert.Equal(greeting, menu.Driver.Find<Label>("CongratsMessage").Text);
    }

    [Fact]
    public void Before_rating_the_offer_and_the_pause_button_appear_together_after_fifteen_seconds()
    {
        using var menu = new MenuScenario();
        menu.Driver.Load("FireworksScene");
        // The two waits enclose the fifteen-second mark: nothing at 14.9 seconds, both at 15.1.
        menu.Driver.Seconds(14.9f);
        Assert.False(menu.Driver.Exists("PauseButton"));
        Assert.False(menu.Driver.Exists("RateUsPopup"));
        menu.Driver.Seconds(0.2f);
        Assert.True(menu.Driver.Exists("PauseButton"));
        Assert.True(menu.Driver.Exists("RateUsPopup"));
    }

    [Fact]
    public void Once_rated_the_pause_button_shows_at_once_and_no_offer_follows()
    {
        using var menu = new MenuScenario();
        menu.Prefs.SetString(PreferenceKeys.RateUs, "y");
        menu.Driver.Load("FireworksScene");
        menu.Driver.Frames(1);
        Assert.True(menu.Driver.Exists("PauseButton"));
        // Waiting well past fifteen seconds shows that the offer is dropped and not just late.
        menu.Driver.Seconds(20f);
        Assert.False(menu.Driver.Exists("RateUsPopup"));
    }

    [Fact]
    public void Rating_online_opens_the_store_page_marks_the_game_rated_and_closes_the_offer()
    {
        using var menu = new MenuScenario();
        menu.Driver.Load("FireworksScene");
        menu.Driver.Seconds(15.1f);
        menu.Driver.Click("RateUsButton");
        // The page is not expected to open within the click itself, so the test allows up to ten
        // frames.
        menu.Driver.Until(() => menu.Browser.Opened.Count > 0, 10, "the store page");
        Assert.Equal([MenuScenario.Addresses.StorePage], menu.Browser.Opened);
        Assert.Equal("y", menu.Prefs.GetString(PreferenceKeys.RateUs, "n"));
        // The offer is still up when the browser is asked, and closes about a second later.
        Assert.True(menu.Driver.Exists("RateUsPopup"));
        menu.Driver.Seconds(1.05f);
        Assert.False(menu.Driver.Exists("RateUsPopup"));
    }

    [Fact]
    public void Rating_offline_only_says_so_and_asks_again_next_time()
    {
        // The network is switched off before the screen loads, and the offer still appears; the
        // connection matters once the player accepts.
        using var menu = new MenuScenario { Online = false };
        menu.Driver.Load("FireworksScene");
        menu.Driver.Seconds(15.1f);
        menu.Driver.Click("RateUsButton");
        menu.Driver.Until(() => menu.Driver.Exists("NetworkNotavailablePopup"), 10, "the no-network popup");
        Assert.Empty(menu.Browser.Opened);
        // The stored answer must not become "y", or the player would not be asked again.
        Assert.Equal("n", menu.Prefs.GetString(PreferenceKeys.RateUs, "n"));
        menu.Driver.Click("NetworkNotavailablePopupClose");
        Assert.False(menu.Driver.Exists("NetworkNotavailablePopup"));
    }

    [Theory]
    [InlineData("HomeButton", "HomeScene1")]
    [InlineData("AllLevelsButton", "LevelsScene12")]
    [InlineData("ReloadButton", "FireworksScene")]
    public void Leaving_while_paused_restores_the_normal_time_scale(string button, string target)
    {
        using var menu = new MenuScenario();
        menu.Prefs.SetString(PreferenceKeys.RateUs, "y");
        // A value other than zero makes a reset visible: leaving for the level pages clears the
        // counter, while the other two exits must keep 4.
        GameConstants.NO_OF_RESTARTS = 4;
        menu.Driver.Load("FireworksScene");
        menu.Driver.Click("PauseButton");
        // Pausing stops game time by setting the scale to 0.
        Assert.Equal(0f, menu.Runtime.Time.TimeScale);
        Assert.True(menu.Driver.Exists("PauseGamePopup"));

        menu.Driver.Find<Button>(button).Click();
        menu.Driver.Frames(1);
        Assert.Equal(target, menu.Screen);
        // The runtime and its time scale outlive the screen, so an exit that forgot to restore 1
        // would leave the next screen frozen.
        Assert.Equal(1f, menu.Runtime.Time.TimeScale);
        Assert.Equal(button == "AllLevelsButton" ? 0 : 4, GameConstants.NO_OF_RESTARTS);
    }

    [Fact]
    public void The_pause_toggle_resumes_from_its_popup()
    {
        using var menu = new MenuScenario();
        menu.Prefs.SetString(PreferenceKeys.RateUs, "y");
        menu.Driver.Load("FireworksScene");
        menu.Driver.Click("PauseButton");
        menu.Driver.Click("ResumeButton");
        Assert.Equal(1f, menu.Runtime.Time.TimeScale);
        Assert.False(menu.Driver.Exists("PauseGamePopup"));
    }
}
