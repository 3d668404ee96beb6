/*
 * Checks HomeScene5 through MenuScenario: its arrows, its link to the developer page and its
 * rating popup. The scenario's browser records the addresses it is given and can be told to refuse
 * them, so each test compares the list of opened pages or the notices shown to the player.
 */
using Vorrel.Game.State;
using Vorrel.Game.Tests.Catapult.Pages;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Home;

[Collection(GlobalStateCollection.Name)]
public sealed class MoreGamesTests
{
    /// <summary>
    /// HomeScene5 is the end of the row: right wraps around to HomeScene1, left steps back to
    /// HomeScene3.
    /// </summary>
    [Theory]
    [InlineData("LeftButton", "HomeScene3")]
    [InlineData("RightButton", "HomeScene1")]
    public void The_carousel_arrows_lead_to_the_neighbouring_homes(string button, string target)
    {
        using var menu = new MenuScenario();
        menu.Driver.Load("HomeScene5");
        menu.Driver.Click(button);
        Assert.Equal(target, menu.Screen);
    }

    [Fact]
    public void More_games_opens_the_developer_page()
    {
        using var menu = new MenuScenario();
        menu.Driver.Load("HomeScene5");
        menu.Driver.Click("MoreGamesButton");
        Assert.Equal([MenuScenario.Addresses.DeveloperPage], menu.Browser.Opened);
        Assert.Equal("HomeScene5", menu.Screen);
    }

    [Fact]
    public void Without_a_browser_more_games_says_the_page_could_not_be_opened()
    {
        using var menu = new MenuScenario();
        menu.Browser.Answers = false;
        menu.Driver.Load("HomeScene5");
        menu.Driver.Click("MoreGamesButton");
        Assert.Equal([PlayerNotices.PageNotOpened(MenuScenario.Addresses.DeveloperPage)], menu.Notices);
    }

    [Theory]
    [InlineData("RemindLaterButton", 0, false)]
    [InlineData("RateButton", 2000, true)]
    public void The_rate_other_game_popup_only_notes_the_attempts(string button, int attempts, bool opensStore)
    {
        using var menu = new MenuScenario();
        menu.Driver.Load("HomeScene5");
        menu.Driver.Frames(1);
        Assert.False(menu.Driver.Exists("RateUsPopup"));
        // The popup starts hidden and its buttons can only be clicked while it is active, so the
        // test shows it by hand.
        menu.Driver.Scene.FindIncludingInactive("RateUsPopup")!.SetActive(true);
        menu.Driver.Click(button);

        Assert.False(menu.Driver.Exists("RateUsPopup"));
        // The fallback of -1 tells a stored 0 from a key that was never written: "remind later"
        // must really store 0.
        Assert.Equal(attempts, menu.Prefs.GetInt(PreferenceKeys.TotalAttempts, -1));
        Assert.Equal(opensStore ? [MenuScenario.Addresses.DeveloperPage] : [], menu.Browser.Opened);
        Assert.Equal("n", menu.Prefs.GetString(PreferenceKeys.RateUs, "n"));
    }
}
