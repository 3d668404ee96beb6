/*
 * Follows the gift offers on the home screens: a free gift of 50 coins and a video worth 150.
 * Taking either one stores the next day's date under a key that ends in the home's number, and the
 * gift button stays hidden until that day. The video passes through ADManager, which raises a flag
 * when a video was watched; the home pays for the flag and clears it. Tests steer the date through
 * world.Now and the network through the scenario.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Home;

/// <summary>
/// ADManager is reached through a static instance whose flags some tests set or read, so the tests
/// must not overlap.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GiftTests
{
    [Fact]
    public void The_free_gift_pays_50_once_per_visit_and_stores_tomorrow()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");

        world.Driver.Click("GiftButton");
        world.Driver.Click("Accept50CoinsButton");

        Assert.Equal(50, world.Coins);
        Assert.Equal("Total Coins: 50", world.Driver.LabelText("Value"));
        Assert.Equal("2025/01/01", world.Prefs.GetString("current_date1", ""));
        Assert.True(world.IsShown("AddedGiftCoinsPopUp"));
        // The button may be inside a hidden popup by now, so the search includes inactive objects.
        var accept = world.Driver.Scene.FindIncludingInactive("Accept50CoinsButton")!;
        Assert.False(accept.Require<Button>().Interactable);
        Assert.Equal(Color.FromFloats(0.5f, 0.5f, 0.5f), accept.Require<Image>().Color);
        Assert.False(world.IsShown("GiftButton"));
        // Clicking the disabled button directly must pay nothing: the balance stays 50 and does
        // not become 100.
        accept.Require<Button>().Click();
        Assert.Equal(50, world.Coins);
    }

    [Fact]
    public void The_total_opens_on_the_balance_then_counts_up_to_a_gift_with_the_coin_sound()
    {
        using var world = new HomeWorld();
        world.Prefs.SetInt("coins", 120);
        world.Load("HomeScene1");
        var total = world.Driver.Find<Label>("Value");
        world.Driver.Frames(2);
        // ShownText is null while no count is running, so loading a balance of 120 must not start
        // one.
        Assert.Null(total.ShownText);

        world.Driver.Click("GiftButton");
        world.Driver.Click("Accept50CoinsButton");
        world.Driver.Frames(3);

        Assert.Equal("Total Coins: 170", total.Text);
        // Text already holds the final 170 while ShownText runs behind it. The pattern accepts 120
        // to 169, so the count must still be under way.
        Assert.Matches("^Total Coins: 1[2-6][0-9]$", total.ShownText);
        Assert.Contains(world.Audio.Played, sound => sound.Clip == GameSounds.Coin);
        world.Driver.Seconds(1f);
        Assert.Null(total.ShownText);
    }

    [Fact]
    public void The_gift_button_comes_back_when_the_stored_date_has_come()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene3");
        Assert.True(world.IsShown("GiftButton"));
        world.Driver.Click("GiftButton");
        world.Driver.Click("Accept50CoinsButton");
        Assert.Equal("2025/01/01", world.Prefs.GetString("current_date3", ""));
        Assert.True(world.IsShown("AdsManagerCongratsPopUp"));

        // On the same day the stored date lies ahead, so a reload hides the gift button. The
        // accept button is built afresh and is enabled again.
        world.Load("HomeScene3");
        Assert.False(world.IsShown("GiftButton"));
        Assert.True(world.Driver.Scene.FindIncludingInactive("Accept50CoinsButton")!.Require<Button>().Interactable);

        // One second into the stored date is enough; no full 24 hours need to pass.
        world.Now = new DateTime(2025, 1, 1, 0, 0, 1);
        world.Load("HomeScene3");
        Assert.True(world.IsShown("GiftButton"));

        // A date that cannot be read counts as due, so a spoiled preference does not lock the
        // player out of gifts.
        world.Prefs.SetString("current_date3", "not a date");
        world.Load("HomeScene3");
        Assert.True(world.IsShown("GiftButton"));
    }

    [Fact]
    public void A_watched_video_pays_150_exactly_once()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene4");
        // The offer needs a loaded video, so the test waits until the advert reports ready.
        world.Driver.Until(() => world.Scenario.Ads.IsReady("rewardedVideo"));
        world.Driver.Click("GiftButton");

        world.ClickAndSettle("WatchVideoButton");

        // The date is stored when the video starts, before any coins are paid.
        Assert.Equal("2025/01/01", world.Prefs.GetString("current_date4", ""));
        Assert.Equal("gift", ADManager.instance!.AD_STATUS);
        Assert.True(world.Scenario.Ads.IsVideoPlaying);
        var video = world.Driver.Scene.FindIncludingInactive("WatchVideoButton")!;
        Assert.False(video.Require<Button>().Interactable);
        // Children 0 and 2 of the button swap while the video runs: the first shows and the other
        // hides, and both return afterwards.
        Assert.True(video.GetChild(0).ActiveSelf);
        Assert.False(video.GetChild(2).ActiveSelf);

        world.Driver.Seconds(5.1f);
        world.Driver.Click("HouseAdVideoClose");
        // Thirty more frames give a second payment time to happen. As the flag is cleared on
        // payment, the total stays 150 and not 300.
        world.Driver.Frames(30);

        Assert.Equal(150, world.Coins);
        Assert.False(ADManager.instance.IS_VIDEO_WATCHED);
        Assert.True(world.IsShown("AdsManagerCongratsPopUp"));
        Assert.False(video.GetChild(0).ActiveSelf);
        Assert.True(video.GetChild(2).ActiveSelf);
    }

    [Fact]
    public void Offline_the_video_offer_changes_nothing()
    {
        using var world = new HomeWorld();
        world.Scenario.Online = false;
        world.Load("HomeScene2");
        world.Driver.Click("GiftButton");

        world.ClickAndSettle("WatchVideoButton");

        Assert.True(world.IsShown("NetworkNotavailablePopup"));
        // No date may be stored when the video cannot be offered, or the player would lose the
        // day's gift.
        Assert.Equal("", world.Prefs.GetString("current_date2", ""));
        Assert.True(world.Driver.Scene.FindIncludingInactive("WatchVideoButton")!.Require<Button>().Interactable);
        Assert.True(world.IsShown("GiftButton"));
    }

    [Fact]
    public void A_video_that_ended_before_the_home_ran_is_not_rewarded()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");
        // The flag is raised as each screen loads, before the new home has run a frame. That home
        // must discard it instead of paying for it.
        world.Scenario.Runtime.ScreenLoaded += _ => ADManager.instance!.IS_VIDEO_WATCHED = true;

        world.Driver.Click("RightButton");
        world.Driver.Frames(5);

        Assert.Equal("HomeScene4", world.Driver.Scene.Name);
        Assert.False(ADManager.instance!.IS_VIDEO_WATCHED);
        Assert.Equal(0, world.Coins);
    }

    [Fact]
    public void The_gift_button_blinks()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene2");
        var image = world.Driver.Find<Image>("GiftButton");
        var original = image.Color;

        // The colour has changed at 0.32 seconds and is back at 0.48, so the button blinks and
        // does not just fade.
        world.Driver.Seconds(0.32f);
        Assert.NotEqual(original, image.Color);
        world.Driver.Seconds(0.16f);
        Assert.Equal(original, image.Color);
    }
}
