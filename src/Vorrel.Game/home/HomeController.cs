/*
 * Runs the parts a home shares with the others, using flags on ADManager and values in the
 * preference store. OnFirstFrame clears the advert flags, then OnFrame polls them and either opens
 * the error popup or lets CheckVideoReward pay the gift. Steps that need the network play the
 * click, start the connection probe as a routine and continue in its callback, which opens
 * networkNotavailablePopup when offline. A home that overrides OnFirstFrame has to call the base,
 * or old flags stay set.
 */
using System.Collections;
using Vorrel.Game.Ads;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// What the four game homes share: the click, the advert flags polled every frame, the scoreboard and link
/// steps and the gift popup. Each home adds its own totals, play button and social offer.
/// </summary>
public abstract partial class HomeController : Behaviour
{
    public AudioClip? buttonClickClip;
    public AudioSource? musicSource;
    public GameObject? networkNotavailablePopup;
    public GameObject? adsManagerErrorPopUp;

    /// <summary>The value stored under "game" before the scoreboard opens.</summary>
    protected abstract string ScoreboardGame { get; }

    protected IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    public IEnumerator CheckInternetConnection(Action<bool> action) => ConnectivityProbe.Check(this, action);

    public void PlayAudio()
    {
        if (GameConstants.IS_AUDIO_ENABLED && buttonClickClip is not null)
        {
            musicSource?.PlayOneShot(buttonClickClip);
        }
    }

    public void CloseAdsManagerErrorPopUp()
    {
        PlayAudio();
        adsManagerErrorPopUp?.SetActive(false);
    }

    public void CloseNetworkNotavailablePopup()
    {
        PlayAudio();
        networkNotavailablePopup?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        var ads = ADManager.instance;
        if (ads is null)
        {
            return;
        }

        // Flags left set by an earlier screen would make the first OnFrame open the error popup or
        // pay 150 coins here.
        ads.ERROR_LOADING_AD = false;
        ads.IS_VIDEO_WATCHED = false;
        ads.HideBannerAd();
    }

    protected override void OnFrame()
    {
        var ads = ADManager.instance;
        if (ads is null)
        {
            return;
        }

        if (ads.ERROR_LOADING_AD)
        {
            // Cleared before the popup opens, so one failure shows it once and not on every frame;
            // a watched flag set at the same time waits for the next frame.
            ads.ERROR_LOADING_AD = false;
            adsManagerErrorPopUp?.SetActive(true);
            return;
        }

        CheckVideoReward(ads);
    }

    /// <summary>Click, probe, then the scoreboard, or the details screen while the player has no record.</summary>
    protected void ScoreBoardStep()
    {
        PlayAudio();
        StartRoutine(CheckInternetConnection(isConnected =>
        {
            if (!isConnected)
            {
                networkNotavailablePopup?.SetActive(true);
                return;
            }

            Prefs.SetString(PreferenceKeys.Game, ScoreboardGame);
            var userId = Prefs.GetString(PreferenceKeys.FirebaseUserId, "");
            Runtime.LoadScreen(userId.Length > 0 ? "AllTimesTopScorersScene" : "UserDetailsScene");
        }));
    }

    /// <summary>Click, probe, then the address in the system's browser.</summary>
    protected void LinkStep(string? url) => OpenWhenConnected(url, then: null);

    /// <summary>
    /// The then action follows OpenPage even when the url is empty or the browser reports failure;
    /// being offline skips both.
    /// </summary>
    protected void OpenWhenConnected(string? url, Action? then)
    {
        PlayAudio();
        StartRoutine(CheckInternetConnection(isConnected =>
        {
            if (!isConnected)
            {
                networkNotavailablePopup?.SetActive(true);
                return;
            }

            OpenPage(url);
            then?.Invoke();
        }));
    }

    protected void OpenPage(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        // A url the browser rejects with ArgumentException is logged here, so the callback in
        // OpenWhenConnected still reaches its then action.
        try
        {
            if (!Services.Get<IWebBrowser>().Open(url))
            {
                PlayerNotices.Show(this, PlayerNotices.PageNotOpened(url));
            }
        }
        catch (ArgumentException error)
        {
            Runtime.Log.Error(error.Message);
        }
    }

    protected void LoadWithClick(string screen)
    {
        PlayAudio();
        Runtime.LoadScreen(screen);
    }

    /// <summary>
    /// Needs musicSource assigned first, since a null source is silently skipped.
    /// </summary>
    protected void StopOwnSourceWhenSoundIsOff()
    {
        if (!GameConstants.IS_AUDIO_ENABLED)
        {
            musicSource?.Stop();
        }
    }
}
