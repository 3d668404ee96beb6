/*
 * Runs the catapult shop from stored preferences and the ad manager's flags. Initilize sets up the
 * buttons from what is owned and chosen. An unlock goes from WatchVideoButton, which checks the
 * connection and remembers the catapult, to YesWatchVideoButton, which starts the ad, and on to
 * OnFrame, which sees the watched flag and calls SelectCatapult. The result is written to the
 * preferences, and the buttons follow when the screen is loaded again.
 */
using System.Collections;
using Vorrel.Game.Ads;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>
/// The catapult shop: catapult 1 is free, the others unlock with one finished rewarded video each. The ad
/// manager's flags are polled every frame, so an unlock happens on the frame after the video ends.
/// </summary>
public sealed partial class CatapultController : Behaviour
{
    public AudioClip? buttonClickClip;
    public AudioSource? musicSource;
    public GameObject? watchVideoPopUp;
    public GameObject? congratsPopUp;
    public GameObject? WatchVideoButton1;
    public GameObject? WatchVideoButton2;
    public GameObject? WatchVideoButton3;
    public GameObject? WatchVideoButton4;
    public GameObject? WatchVideoButton5;
    public GameObject? cpButton1;
    public GameObject? cpButton2;
    public GameObject? cpButton3;
    public GameObject? cpButton4;
    public GameObject? cpButton5;
    public GameObject? networkNotavailablePopup;
    public GameObject? adsManagerErrorPopUp;
    /// <summary>
    /// The catapult the next finished video unlocks. It is set when the connection check succeeds
    /// and read in OnFrame, so it has to outlive the popup and the ad.
    /// </summary>
    public int WatchVideoSelectedCatapult;

    private IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    public IEnumerator CheckInternetConnection(Action<bool> action) => ConnectivityProbe.Check(this, action);

    protected override void OnCreate()
    {
        Initilize();
        musicSource = GameObject.GetComponent<AudioSource>();
    }

    protected override void OnFirstFrame()
    {
        var ads = Ads;
        // Clears results left from before this screen; a leftover IS_VIDEO_WATCHED would make
        // OnFrame unlock whatever WatchVideoSelectedCatapult holds, without a video.
        ads.ERROR_LOADING_AD = false;
        ads.IS_VIDEO_WATCHED = false;
        ads.DisplayBannerAd();
    }

    protected override void OnFrame()
    {
        if (ADManager.instance is not { } ads)
        {
            return;
        }

        if (ads.IS_VIDEO_WATCHED)
        {
            // Reset before the unlock, so that one video counts once; if it stayed set, every
            // following frame would unlock and congratulate again.
            ads.IS_VIDEO_WATCHED = false;
            Require(watchVideoPopUp, nameof(watchVideoPopUp)).SetActive(false);
            SelectCatapult(WatchVideoSelectedCatapult);
        }
        else if (ads.ERROR_LOADING_AD)
        {
            // Reset for the same reason: the popup would otherwise come back on the frame after
            // the player closes it. If both flags are set, the finished video goes first and the
            // error waits for the next frame.
            ads.ERROR_LOADING_AD = false;
            Require(adsManagerErrorPopUp, nameof(adsManagerErrorPopUp)).SetActive(true);
        }
    }

    public void Initilize()
    {
        WatchButton(1).SetActive(false);
        SelectButton(1).SetActive(true);
        for (int number = 2; number <= 5; number++)
        {
            // Only "yes" counts as owned, and a missing entry reads as "no". Exactly one of the
            // two buttons is then active for each catapult.
            bool owned = Prefs.GetString(PreferenceKeys.Owned(Name(number)), "no") == "yes";
            WatchButton(number).SetActive(!owned);
            SelectButton(number).SetActive(owned);
        }

        for (int number = 1; number <= 5; number++)
        {
            SelectLabel(number).Text = "Select";
        }

        // Every label was set to "Select" just before, so at most one reads "Selected". A stored
        // name that matches no catapult leaves none marked.
        string chosen = Prefs.GetString(PreferenceKeys.CatapultPrefab, "catapult1");
        for (int number = 1; number <= 5; number++)
        {
            if (chosen == Name(number))
            {
                SelectLabel(number).Text = "Selected";
            }
        }
    }

    /// <summary>
    /// Expects an owned catapult, since Initilize hides the select buttons of the others. The
    /// reload is what moves the "Selected" label.
    /// </summary>
    public void SelectCatapultButton(int catapult)
    {
        PlayAudio();
        Prefs.SetString(PreferenceKeys.CatapultPrefab, Name(catapult));
        Runtime.LoadScreen("CatapultsScene");
    }

    public void WatchVideoButton(int catapult)
    {
        PlayAudio();
        // The answer comes later through the callback, so nothing after this call may rely on it.
        // Without a connection the remembered catapult stays as it was.
        StartRoutine(CheckInternetConnection(connected =>
        {
            if (!connected)
            {
                Require(networkNotavailablePopup, nameof(networkNotavailablePopup)).SetActive(true);
                return;
            }

            WatchVideoSelectedCatapult = catapult;
            Require(watchVideoPopUp, nameof(watchVideoPopUp)).SetActive(true);
        }));
    }

    /// <summary>
    /// Only asks for the ad; the unlock waits until OnFrame finds the watched flag. The status is
    /// set first so that it is in place when the ad is requested.
    /// </summary>
    public void YesWatchVideoButton()
    {
        PlayAudio();
        var ads = Ads;
        ads.AD_STATUS = "gift";
        ads.DisplayPartnerRewardedVideoAd();
    }

    /// <summary>Unlocks and chooses <paramref name="catapult"/>; the screen is rebuilt when the congratulations close.</summary>
    public void SelectCatapult(int catapult)
    {
        // Ownership is written only for the five catapults that exist, which keeps stray entries
        // out of the preferences.
        if (catapult is >= 1 and <= 5)
        {
            Prefs.SetString(PreferenceKeys.Owned(Name(catapult)), "yes");
        }

        Prefs.SetString(PreferenceKeys.CatapultPrefab, Name(catapult));
        Require(congratsPopUp, nameof(congratsPopUp)).SetActive(true);
    }
}
