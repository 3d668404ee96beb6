/*
 * Checks how catapults are unlocked by a rewarded video, chosen and labelled. A watch button opens
 * a popup, Yes plays the video, and closing the finished video stores the catapult as owned and
 * chosen; the select button then replaces the watch button. ADManager.instance is static and
 * carries the watched flag, while CatapultController holds the number of the catapult that asked,
 * so these tests stay in the shared-state collection.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.Shop;
using Vorrel.Game.State;

namespace Vorrel.Game.Tests.Shop;

/// <summary>Unlocking catapults by rewarded video, choosing them, and the labels that show the choice.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class CatapultShopTests
{
    [Fact]
    public void A_finished_video_unlocks_and_chooses_the_catapult_whose_button_asked()
    {
        using var shop = new ShopScenario("CatapultsScene");
        // A locked catapult shows its watch button in place of the select button.
        Assert.False(shop.Shown("cpButton3"));

        shop.ClickAndSettle("WatchVideoButton3");
        Assert.True(shop.Shown("watchVideoPopUp"));
        // The video loads in the background, so the test waits until it is ready before pressing
        // Yes.
        shop.Driver.Until(() => shop.Game.Ads.IsReady("rewardedVideo"), 600, "the video to load");
        shop.Driver.Click("YesWatchVideoButton");
        Assert.True(shop.Game.Ads.IsVideoPlaying);
        Assert.Equal("gift", ADManager.instance!.AD_STATUS);
        shop.Driver.Until(() => shop.Shown("HouseAdVideoClose"), 3600, "the end of the video");
        shop.Driver.Click("HouseAdVideoClose");
        // The unlock follows in the frames after the video closes, not in the click itself.
        shop.Driver.Frames(2);

        Assert.True(shop.Shown("congratsPopUp"));
        Assert.False(shop.Shown("watchVideoPopUp"));
        Assert.Equal("yes", shop.Prefs.GetString("catapult3-owned-prefs", "no"));
        Assert.Equal("catapult3", shop.Prefs.GetString(PreferenceKeys.CatapultPrefab, ""));
        shop.ClickAndSettle("congratsPopUpClose");

        Assert.True(shop.Shown("cpButton3"));
        Assert.False(shop.Shown("WatchVideoButton3"));
        Assert.Equal("Selected", shop.Text("cpButton3/Text"));
        Assert.Equal("Select", shop.Text("cpButton1/Text"));
    }

    [Fact]
    public void A_video_flag_left_from_another_screen_is_cleared_and_unlocks_nothing()
    {
        using var shop = new ShopScenario("CatapultsScene");
        shop.Driver.Load("CatapultsScene");
        // Set right after a load and before any frame runs, so the controller meets the flag in
        // its first frames. With catapult 2 pending, a wrongly granted unlock would show in the
        // preferences below.
        ADManager.instance!.IS_VIDEO_WATCHED = true;
        shop.Driver.Find<CatapultController>("CatapultController").WatchVideoSelectedCatapult = 2;

        shop.Driver.Frames(3);

        Assert.False(shop.Shown("congratsPopUp"));
        Assert.Equal("no", shop.Prefs.GetString("catapult2-owned-prefs", "no"));
        Assert.Equal("catapult1", shop.Prefs.GetString(PreferenceKeys.CatapultPrefab, "catapult1"));
    }

    [Fact]
    public void Without_a_connection_only_the_network_popup_shows()
    {
        using var shop = new ShopScenario("CatapultsScene");
        shop.Game.Online = false;

        // Settling gives the connection probe time to answer before the popups are checked.
        shop.ClickAndSettle("WatchVideoButton4");

        Assert.True(shop.Shown("networkNotavailablePopup"));
        Assert.False(shop.Shown("watchVideoPopUp"));
        // Zero means no catapult is waiting for a video, so the offline click leaves no request
        // behind.
        Assert.Equal(0, shop.Driver.Find<CatapultController>("CatapultController").WatchVideoSelectedCatapult);
        shop.Driver.Click("networkNotavailablePopupClose");
        Assert.False(shop.Shown("networkNotavailablePopup"));
    }

    /// <summary>
    /// catapult9 and the empty string match no button; their 0 lies outside the loop's 1 to 5, so
    /// every label must read "Select".
    /// </summary>
    [Theory]
    [InlineData("catapult2", 2)]
    [InlineData("catapult9", 0)]
    [InlineData("", 0)]
    public void The_chosen_catapult_alone_reads_selected(string chosen, int selected)
    {
        using var shop = new ShopScenario("CatapultsScene", p =>
        {
            p.SetString("catapult2-owned-prefs", "yes");
            p.SetString(PreferenceKeys.CatapultPrefab, chosen);
        });

        for (int number = 1; number <= 5; number++)
        {
            // Text reads inactive objects as well, which matters because the buttons of locked
            // catapults are hidden.
            Assert.Equal(number == selected ? "Selected" : "Select", shop.Text("cpButton" + number + "/Text"));
        }
    }

    [Fact]
    public void Selecting_an_unlocked_catapult_stores_it_and_the_reset_locks_them_again()
    {
        // Owned up front, as cpButton5 is hidden while the catapult is locked and could not be
        // clicked.
        using var shop = new ShopScenario("CatapultsScene", p => p.SetString("catapult5-owned-prefs", "yes"));

        shop.ClickAndSettle("cpButton5");
        Assert.Equal("catapult5", shop.Prefs.GetString(PreferenceKeys.CatapultPrefab, ""));
        Assert.Equal("Selected", shop.Text("cpButton5/Text"));

        shop.Driver.Find<CatapultController>("CatapultController").TempResetAllCatapults();
        Assert.Equal("catapult1", shop.Prefs.GetString(PreferenceKeys.CatapultPrefab, ""));
        Assert.Equal("no", shop.Prefs.GetString("catapult5-owned-prefs", ""));
    }
}
