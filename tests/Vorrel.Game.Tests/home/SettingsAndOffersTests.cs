/*
 * Covers the sound and music switches, the rating offer, the social offers and the links of the
 * home screens. Each test stores its preferences or switches the network or browser off, loads a
 * home in HomeWorld, clicks, and then checks visibility, stored values and opened pages. Link
 * clicks go through ClickAndSettle because the page opens only after the connectivity probe has
 * answered.
 */
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Home;

[Collection(GlobalStateCollection.Name)]
public sealed class SettingsAndOffersTests
{
    [Fact]
    public void Turning_the_sound_on_from_off_is_silent_and_turning_it_off_clicks_once()
    {
        using var world = new HomeWorld();
        world.Prefs.SetString("audio_setting", "off");
        world.Load("HomeScene1");
        Assert.False(GameConstants.IS_AUDIO_ENABLED);

        world.Driver.Click("SettingsButton");
        Assert.True(world.IsShown("AudioOnButton"));
        Assert.False(world.IsShown("AudioOffButton"));
        // Clearing the record here leaves out whatever was played while the settings were opened,
        // so the checks below see just the two switch presses.
        world.Audio.Clear();

        world.Driver.Click("AudioOnButton");
        // The press happens while sound is still off, so it makes no click; the press that turns
        // sound off is still heard, once.
        Assert.Empty(Clicks(world));
        Assert.True(GameConstants.IS_AUDIO_ENABLED);
        Assert.Equal("on", world.Prefs.GetString("audio_setting", ""));

        world.Driver.Click("AudioOffButton");
        Assert.Single(Clicks(world));
        Assert.False(GameConstants.IS_AUDIO_ENABLED);
        Assert.Equal("off", world.Prefs.GetString("audio_setting", ""));
        Assert.True(world.IsShown("AudioOnButton"));
    }

    [Fact]
    public void The_music_pair_swaps_and_stores_its_setting()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");
        world.Driver.Click("SettingsButton");

        world.Driver.Click("MusicOffButton");
        Assert.Equal("off", world.Prefs.GetString("music_setting", ""));
        Assert.True(world.IsShown("MusicOnButton"));

        world.Driver.Click("MusicOnButton");
        Assert.Equal("on", world.Prefs.GetString("music_setting", ""));
        Assert.True(world.IsShown("MusicOffButton"));
    }

    /// <summary>
    /// Level 288 shows the button and 252, the last level of the catalogue, does not. A player who
    /// has already rated doesn't see it even at level 300.
    /// </summary>
    [Theory]
    [InlineData("n", 288, true)]
    [InlineData("n", 252, false)]
    [InlineData("y", 300, false)]
    public void The_rate_us_button_needs_a_level_past_the_catalogue(string rated, int level, bool shown)
    {
        using var world = new HomeWorld();
        world.Prefs.SetString("rate_us", rated);
        world.Prefs.SetInt("level_prefab", level);

        world.Load("HomeScene1");

        Assert.Equal(shown, world.IsShown("OpenRateUsPopup"));
        // The row is measured one frame later, once the layout has placed the visible buttons.
        world.Driver.Frames(1);
        var row = new[] { "WhatsappInvitationButton", "ShareScreenshotButton", "AboutUsButton", "OpenRateUsPopup" }
            .Where(world.IsShown).Select(name => world.Driver.Find<UiRect>(name).ScreenRect).ToArray();
        Assert.Equal(shown ? 4 : 3, row.Length);
        // The middle of the row, from the left edge of the first button to the right edge of the
        // last, must be the middle of the screen within half a pixel. With three or four buttons
        // alike the row has to be centred again, leaving no gap for the hidden one.
        Assert.Equal(world.Driver.Runtime.Screen.Size.X / 2f, (row[0].X + row[^1].X + row[^1].Width) / 2f, 0.5f);
    }

    [Fact]
    public void Rating_opens_the_store_page_and_remembers_it()
    {
        using var world = new HomeWorld();
        world.Prefs.SetInt("level_prefab", 300);
        world.Load("HomeScene1");
        world.Driver.Click("OpenRateUsPopup");

        // The popup closes and the "y" is stored in the same flow that opens the page, so a later
        // load hides the rating button.
        world.ClickAndSettle("RateUsNowButton");

        Assert.Equal([HomeWorld.StorePage], world.OpenedPages);
        Assert.Equal("y", world.Prefs.GetString("rate_us", "n"));
        Assert.False(world.IsShown("RateUsPopup"));
    }

    [Theory]
    [InlineData("HomeScene3", "LikeFacebookPageButton", "FacebookPopup", "facebook-like", "https://social.test")]
    [InlineData("HomeScene4", "SubscribeYoutubeButton", "YoutubePopup", "youtube-subscribe", "https://video.test")]
    public void The_social_offers_open_the_page_and_thank_two_seconds_later(string home, string button, string card, string key, string page)
    {
        using var world = new HomeWorld();
        world.Load(home);

        world.ClickAndSettle(button);
        Assert.Equal([page], world.OpenedPages);
        // The page is already open here while the thanks are still to come; they appear only after
        // the two seconds below.
        Assert.False(world.IsShown("CongratsPopup"));

        world.Driver.Seconds(2f);
        Assert.True(world.IsShown("CongratsPopup"));
        Assert.False(world.IsShown(card));
        Assert.Equal("yes", world.Prefs.GetString(key, ""));
        // The thanks bring no coins, unlike the completed invitations of HomeScene1.
        Assert.Equal(0, world.Coins);
    }

    [Fact]
    public void A_link_no_browser_takes_is_told_to_the_player()
    {
        using var world = new HomeWorld { BrowserAnswers = false };
        world.Load("HomeScene1");
        world.Driver.Click("AboutUsButton");

        world.ClickAndSettle("PrivacyPolicyButton");

        // The browser fake records an address even when it refuses it, so the expected notice can
        // be built from the one address that was tried.
        Assert.Equal([PlayerNotices.PageNotOpened(world.OpenedPages.Single())], world.Scenario.Notices);
    }

    [Fact]
    public void Links_need_the_network()
    {
        using var world = new HomeWorld();
        // Going offline before the click makes the probe fail, so the popup appears and no address
        // reaches the browser.
        world.Scenario.Online = false;
        world.Load("HomeScene1");
        world.Driver.Click("AboutUsButton");

        world.ClickAndSettle("PrivacyPolicyButton");

        Assert.Empty(world.OpenedPages);
        Assert.True(world.IsShown("NetworkNotavailablePopup"));
    }

    /// <summary>
    /// Picks the click sounds out of everything played and returns their source names, so that an
    /// assertion that fails can show where the clicks came from.
    /// </summary>
    private static List<string> Clicks(HomeWorld world) =>
        world.Audio.Played.Where(sound => sound.Clip == Runtime.GameSounds.Click).Select(sound => sound.Source).ToList();
}
