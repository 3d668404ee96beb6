/*
 * Drives ADManager through the house-ad network in a headless game, from the request for a banner,
 * interstitial or rewarded video to the flags and screen changes that follow. Each test builds its
 * own AdWorld, which resets the static game state and loads the first screen with a manager on it.
 * The tests then step the driver by frames or seconds so that loads and countdowns can finish, and
 * click the ad layer's buttons as a player would.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Ads;

namespace Vorrel.Platform.Tests.Ads;

[Collection(GameStateCollection.Name)]
public class ADManagerTests
{
    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstKeepsItsBanner()
    {
        var world = new AdWorld();
        var first = world.Manager;
        var banner = first.bannerAd;
        first.DisplayBannerAd();

        // The second screen creates an ADManager of its own. The frames that follow let it remove
        // itself, while the first one has to outlive the screen it came from.
        world.Runtime.LoadScreen("Second");
        world.Driver.Frames(3);

        Assert.Same(first, ADManager.instance);
        Assert.Same(banner, ADManager.instance!.bannerAd);
        Assert.True(banner!.IsVisible);
        Assert.Single(world.Driver.Scene.Roots, r => r.GetComponent<ADManager>() is not null);
    }

    [Theory]
    [InlineData("gift", AdShowResult.Finished, true)]
    [InlineData("double_coins", AdShowResult.Finished, true)]
    [InlineData("gift", AdShowResult.Skipped, false)]
    public void OnlyAFinishedRewardVideoSetsTheWatchedFlag(string status, AdShowResult ending, bool watched)
    {
        var world = new AdWorld();
        world.WatchVideo(status, ending);
        Assert.Equal(watched, world.Manager.IS_VIDEO_WATCHED);
        Assert.Contains("debug: ========= In Ad ===================", world.Runtime.Log.Lines);
        // The log line follows the watched flag and not the status: a finished "gift" video writes
        // it too.
        Assert.Equal(watched, world.Runtime.Log.Lines.Contains("debug: ========= Coins Doubled ==================="));
    }

    [Fact]
    public void APlayingVideoKeepsThePointerFromTheScreenBelowButNotTheTime()
    {
        var world = new AdWorld();
        // This click succeeds, which shows that the button can be reached without a video, so the
        // exception below comes from the layer that covers it.
        world.Driver.Click("BelowButton");
        world.Manager.AD_STATUS = "gift";
        world.Manager.ShowRewardedVideoAd();
        world.Driver.Frames(1);

        var error = Assert.Throws<InvalidOperationException>(() => world.Driver.Click("BelowButton"));
        Assert.Contains("covered", error.Message, StringComparison.Ordinal);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Fact]
    public void AFailedVideoChangesNothing()
    {
        var world = new AdWorld();
        world.Manager.AD_STATUS = "gift";
        // Calling the handler directly delivers the Failed result without a video having to play.
        world.Manager.HandlePartnerRewardedVideoAdResult(AdShowResult.Failed);
        Assert.False(world.Manager.IS_VIDEO_WATCHED);
    }

    [Fact]
    public void AFinishedSecondChanceVideoContinuesTheRun()
    {
        var world = new AdWorld();
        world.Manager.SCENE_NAME = "FlappyBallMainScene";
        world.WatchVideo("start_game_once_again", AdShowResult.Finished);
        world.Driver.Frames(1);

        Assert.True(GameConstantsController.GAME_OVER);
        // The reset leaves NO_OF_ADS at 1, so 2 means that continuing the run counted one more ad.
        Assert.Equal(2, GameConstantsController.NO_OF_ADS);
        Assert.Equal("FlappyBallMainScene", world.Driver.Scene.Name);
        // Unlike "gift", this status leaves the watched flag false after a finished video; the
        // outcome shows in the reloaded run and the ad count instead.
        Assert.False(world.Manager.IS_VIDEO_WATCHED);
    }

    [Fact]
    public void ClosingAnInterstitialBringsTheBannerBackAndLoadsAFreshOne()
    {
        var world = new AdWorld();
        world.Manager.HideBannerAd();
        world.Manager.DisplayInterstitialAd(showBannerAd: true);
        Assert.True(world.Driver.Exists("HouseAdInterstitial"));

        // The close button refuses a click right after the ad opens and accepts one 2.1 seconds
        // later.
        Assert.Throws<InvalidOperationException>(() => world.Driver.Click(HouseAdLayerNames.InterstitialClose));
        world.Driver.Seconds(2.1f);
        world.Driver.Click(HouseAdLayerNames.InterstitialClose);

        Assert.False(world.Driver.Exists("HouseAdInterstitial"));
        Assert.True(world.Manager.bannerAd!.IsVisible);
        // The ad that was shown is used up at once. Its replacement takes the 0.2 seconds set in
        // AdWorld, so it is ready after the half second below.
        Assert.False(world.Manager.interstitialAd!.IsLoaded);
        world.Driver.Seconds(0.5f);
        Assert.True(world.Manager.interstitialAd.IsLoaded);
    }

    [Fact]
    public void WithNothingLoadedNoInterstitialShowsAndAFailedVideoRaisesTheErrorFlag()
    {
        // With a fill rate of 0 the loads come back without an ad. They take 0.2 seconds, and
        // AdWorld runs 0.5, so by now they have failed and are no longer pending.
        var world = new AdWorld(new HouseAdSettings { LoadSeconds = 0.2f, FillRate = 0f });
        world.Manager.HideBannerAd();
        world.Manager.DisplayInterstitialAd(showBannerAd: true);
        world.Driver.Frames(1);
        Assert.False(world.Driver.Exists("HouseAdInterstitial"));
        // The banner returns when an interstitial closes. None was shown here, so it stays hidden
        // although showBannerAd was true.
        Assert.False(world.Manager.bannerAd!.IsVisible);

        world.Manager.AD_STATUS = "gift";
        world.Manager.ShowRewardedVideoAd();
        Assert.False(world.Network.IsVideoPlaying);
        Assert.True(world.Manager.ERROR_LOADING_AD);
        Assert.False(world.Manager.IS_VIDEO_WATCHED);
    }

    [Fact]
    public void AVideoStillLoadingIsSimplyNotOffered()
    {
        // A 30-second load outlasts the half second that AdWorld runs, so the request meets a
        // video that is still pending: nothing plays, and no error is raised either.
        var world = new AdWorld(new HouseAdSettings { LoadSeconds = 30f });
        world.Manager.ShowRewardedVideoAd();
        Assert.False(world.Network.IsVideoPlaying);
        Assert.False(world.Manager.ERROR_LOADING_AD);
    }
}
