/*
 * Keeps a banner, an interstitial and the rewarded-video service ready for the screens. OnCreate
 * makes the first component the shared instance and has later ones destroy themselves;
 * OnFirstFrame then creates and loads the ads. A caller sets AD_STATUS before asking for a
 * rewarded video, and SCENE_NAME too when a run is to continue, because
 * HandlePartnerRewardedVideoAdResult reads them once the video ends. The outcome goes back through
 * IS_VIDEO_WATCHED, ERROR_LOADING_AD or a screen load, and the screen that reads a flag clears it.
 */
using System.Collections;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Ads;

/// <summary>
/// The one advertising component of the app: it survives every screen load, shows the banner, the
/// interstitial and rewarded videos when screens ask, and reports a finished video through its flags.
/// </summary>
public sealed class ADManager : Behaviour
{
    public static ADManager? instance;
    public static string APP_ID = "vorrel-house-app";
    public static string banner_ID = "vorrel-house-banner";
    public static string interstitial_ID = "vorrel-house-interstitial";
    public static bool _FLAG;

    public IBannerAd? bannerAd;
    public IInterstitialAd? interstitialAd;
    /// <summary>
    /// Chooses the reward of a finished video: "double_coins" and "gift" raise IS_VIDEO_WATCHED,
    /// "start_game_once_again" loads SCENE_NAME, and any other value gives nothing.
    /// </summary>
    public string? AD_STATUS;
    public string? SCENE_NAME;
    public bool IS_VIDEO_WATCHED;
    public bool ERROR_LOADING_AD;
    public string gameId = "vorrel-house-rewarded";
    public string bannerAdPlacementId = "bannerAd";
    public string rewardedAdPlacementId = "rewardedVideo";
    public bool testMode;
    public bool showBannerAd;

    /// <summary>Start-up values of the static fields; only tests call this.</summary>
    public static void Reset()
    {
        instance = null;
        _FLAG = false;
    }

    public void DisplayBannerAd() => bannerAd?.Show();

    public void DisplayBannerAd(bool isAdAtBottom)
    {
        _ = isAdAtBottom;
        DisplayBannerAd();
    }

    public void HideBannerAd() => bannerAd?.Hide();

    public void DisplayInterstitialAd()
    {
        if (interstitialAd is { IsLoaded: true })
        {
            interstitialAd.Show();
        }
    }

    public void DisplayInterstitialAd(bool showBannerAd)
    {
        // Stored for HandleOnAdClosed, which reads it when the interstitial closes; the overload
        // without a parameter leaves the last value in place.
        this.showBannerAd = showBannerAd;
        DisplayInterstitialAd();
    }

    public void ShowRewardedVideoAd() => DisplayPartnerRewardedVideoAd();

    public void DisplayRewardedVideoAd() => DisplayPartnerRewardedVideoAd();

    public void DisplayPartnerRewardedVideoAd()
    {
        var videos = Services.Get<IRewardedVideoAds>();
        if (videos.IsReady(rewardedAdPlacementId))
        {
            videos.Show(rewardedAdPlacementId, HandlePartnerRewardedVideoAdResult);
        }
        else if (videos.HasLoadFailed(rewardedAdPlacementId))
        {
            // Screens show their ad-error popup on this flag; a video still loading just stays unoffered.
            ERROR_LOADING_AD = true;
        }
    }

    public void RequestBanner() => bannerAd?.Load();

    public void RequestInterstitial() => interstitialAd?.Load();

    public IEnumerator CheckInternetConnection(Action<bool> action) => ConnectivityProbe.Check(this, action);

    protected override void OnCreate()
    {
        if (instance is not null && instance != this)
        {
            Scene.Destroy(this);
            return;
        }

        instance = this;
        Runtime.KeepAcrossLoads(GameObject);
    }

    protected override void OnFirstFrame()
    {
        // A duplicate that OnCreate has sent to be destroyed must not initialise the services or
        // create a second set of ads.
        if (instance != this)
        {
            return;
        }

        Services.Get<IRewardedVideoAds>().Initialize(gameId, testMode);
        var mobileAds = Services.Get<IMobileAds>();
        mobileAds.Initialize(APP_ID);
        bannerAd = mobileAds.CreateBanner(banner_ID);
        interstitialAd = mobileAds.CreateInterstitial(interstitial_ID);
        // Subscribed before the first load request, so that an early failure is not missed;
        // DestroyAds removes the same two handlers.
        interstitialAd.FailedToLoad += HandleOnAdFailedToLoad;
        interstitialAd.Closed += HandleOnAdClosed;
        RequestBanner();
        RequestInterstitial();
    }

    protected override void OnDisabled() => DestroyAds();

    protected override void OnDestroyed() => DestroyAds();

    public void HandleOnAdClosed()
    {
        if (showBannerAd)
        {
            DisplayBannerAd();
        }

        // Loads the next interstitial now, since DisplayInterstitialAd shows nothing unless one is
        // already loaded.
        RequestInterstitial();
    }

    public void HandleOnAdFailedToLoad()
    {
        // A failed interstitial stays unloaded until the next close asks for a fresh one.
    }

    public void HandlePartnerRewardedVideoAdResult(AdShowResult result)
    {
        Runtime.Log.Debug("========= In Ad ===================");
        if (result != AdShowResult.Finished)
        {
            return;
        }

        if (AD_STATUS is "double_coins" or "gift")
        {
            Runtime.Log.Debug("========= Coins Doubled ===================");
            IS_VIDEO_WATCHED = true;
        }
        else if (AD_STATUS == "start_game_once_again")
        {
            Runtime.Log.Debug("========= Skip Ad ===================");
            // GAME_OVER must be true when the screen loads, because ArcadeRunController.InitGame
            // then continues the run instead of resetting its figures. NO_OF_ADS starts a fresh
            // arcade run at 1, so two videos bring it to 3, and SaveMePopup offers a video only up
            // to 2.
            GameConstantsController.GAME_OVER = true;
            GameConstantsController.NO_OF_ADS += 1;
            Runtime.LoadScreen(SCENE_NAME!);
        }
    }

    private void DestroyAds()
    {
        // The teardown of a duplicate must leave the shared instance's ads alone. For the instance
        // itself, OnDisabled and OnDestroyed both lead here, and the fields set to null turn the
        // second call into a no-op.
        if (instance != this)
        {
            return;
        }

        bannerAd?.Destroy();
        bannerAd = null;
        if (interstitialAd is not null)
        {
            interstitialAd.FailedToLoad -= HandleOnAdFailedToLoad;
            interstitialAd.Closed -= HandleOnAdClosed;
            interstitialAd.Destroy();
            interstitialAd = null;
        }
    }
}
