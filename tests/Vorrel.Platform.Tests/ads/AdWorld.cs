/*
 * Builds a headless game in which ADManager works against a HouseAdNetwork that serves both the
 * banner and interstitial interface and the rewarded-video one. The constructor resets the static
 * state, registers the services and screens, and only then loads the first screen. It runs half a
 * second more, so ads with the default 0.2-second load are ready when a test starts.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Ads;
using Vorrel.Runtime;

namespace Vorrel.Platform.Tests.Ads;

/// <summary>A headless game with the real house-ad network and two screens that each carry a manager.</summary>
internal sealed class AdWorld
{
    public AdWorld(HouseAdSettings? settings = null)
    {
        GlobalState.Reset();
        Runtime = new GameRuntime(5);
        Network = new HouseAdNetwork(Runtime, settings ?? new HouseAdSettings { LoadSeconds = 0.2f });
        Runtime.Services.Set<IMobileAds>(Network);
        Runtime.Services.Set<IRewardedVideoAds>(Network);
        Runtime.Screens.Register("First", scene =>
        {
            scene.CreateObject("Ads").AddComponent<ADManager>();
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>().Stretch();
            // A button of 200 by 80 in the middle of the screen, where an ad layer on top can keep
            // clicks from it.
            var below = canvas.AddChild("BelowButton");
            below.AddComponent<UiRect>().Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 80));
            below.AddComponent<Image>();
            below.AddComponent<Button>();
        });
        Runtime.Screens.Register("Second", scene => scene.CreateObject("Ads").AddComponent<ADManager>());
        Runtime.Screens.Register("FlappyBallMainScene", scene => scene.CreateObject("Run"));
        Driver = new GameDriver(Runtime);
        Driver.Load("First");
        Driver.Seconds(0.5f);
    }

    public GameRuntime Runtime { get; }

    public HouseAdNetwork Network { get; }

    public GameDriver Driver { get; }

    /// <summary>
    /// Reads the static instance on each access, so after a screen change it gives the surviving
    /// manager.
    /// </summary>
    public ADManager Manager => ADManager.instance!;

    /// <summary>Asks for a rewarded video with a status, plays it, and ends it the given way.</summary>
    public void WatchVideo(string status, AdShowResult ending)
    {
        // Cleared first, so that a true value afterwards can only come from this video.
        Manager.IS_VIDEO_WATCHED = false;
        Manager.AD_STATUS = status;
        Manager.ShowRewardedVideoAd();
        Assert.True(Network.IsVideoPlaying);
        if (ending == AdShowResult.Skipped)
        {
            Driver.Seconds(1f);
            Driver.Click(HouseAdLayerNames.VideoSkip);
            return;
        }

        // Any ending other than Skipped plays the video out. After 5.1 seconds the skip button is
        // gone and the close button can be clicked.
        Driver.Seconds(5.1f);
        Assert.False(Driver.Exists(HouseAdLayerNames.VideoSkip));
        Driver.Click(HouseAdLayerNames.VideoClose);
    }
}
