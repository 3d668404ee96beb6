/*
 * Runs the celebration screen through its popups and buttons. OnCreate sets the opening state and,
 * while no rating is recorded, schedules EnablePauseButton; until that runs the pause button stays
 * hidden too. The rating button probes the connection in a routine and finishes in its callback.
 * PauseGame stops time through the static Time.TimeScale, which is why the buttons that leave set
 * it back to 1.
 */
using System.Collections;
using Vorrel.Game.Ads;
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// The celebration after the last level of a difficulty: greets the player by name, offers a rating
/// after 15 s while the game is not rated, and leads home, to the last level page or round again.
/// Every way off the screen restores the normal time scale first.
/// </summary>
public sealed class FireworksSceneController : Behaviour
{
    /// <summary>
    /// Popups may be left unset: calls on them are skipped, while the rest of the method still
    /// runs.
    /// </summary>
    public GameObject? pauseGamePopup;
    public GameObject? rateUsPopup;
    public GameObject? networkNotavailablePopup;
    public GameObject? pauseButton;
    public AudioClip? buttonClickClip;
    public AudioSource? musicSource;
    public bool isPaused;
    public Label? congratsMessage;

    private IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    public void RateUsButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        StartRoutine(CheckInternetConnection(connected =>
        {
            if (!connected)
            {
                // The rating popup stays open and nothing is recorded, so the offer is made again
                // on a later visit.
                networkNotavailablePopup?.SetActive(true);
                return;
            }

            Invoke(nameof(CloseRateUsPopup), 1f);
            // Stored before the page is opened, so "y" records the choice to rate even if OpenPage
            // ends in a notice.
            Prefs.SetString(PreferenceKeys.RateUs, "y");
            OpenPage(Services.Get<GameAddresses>().StorePage);
        }));
    }

    public void CloseRateUsPopup()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        rateUsPopup?.SetActive(false);
    }

    public void CloseNetworkNotavailablePopup()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        networkNotavailablePopup?.SetActive(false);
    }

    public void PauseGame()
    {
        // One method both pauses and resumes, so isPaused, the popup and the time scale have to
        // change together.
        if (isPaused)
        {
            pauseGamePopup?.SetActive(false);
            Time.TimeScale = 1f;
            isPaused = false;
        }
        else
        {
            pauseGamePopup?.SetActive(true);
            Time.TimeScale = 0f;
            isPaused = true;
        }
    }

    public void HomeButton()
    {
        Time.TimeScale = 1f;
        Runtime.LoadScreen("HomeScene1");
    }

    public void AllLevelsButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        GameConstants.NO_OF_RESTARTS = 0;
        Time.TimeScale = 1f;
        Runtime.LoadScreen(LevelPages.ScreenName(LevelPages.Count));
    }

    public void ReloadButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        Time.TimeScale = 1f;
        Runtime.LoadScreen("FireworksScene");
    }

    public void EnablePauseButton()
    {
        rateUsPopup?.SetActive(true);
        pauseButton?.SetActive(true);
    }

    public IEnumerator CheckInternetConnection(Action<bool> action) => ConnectivityProbe.Check(this, action);

    protected override void OnCreate()
    {
        rateUsPopup?.SetActive(false);
        pauseButton?.SetActive(false);
        // Replaces any source already set on the field with the one on this object.
        musicSource = GameObject.GetComponent<AudioSource>();
        if (congratsMessage is not null)
        {
            congratsMessage.Text = "Congrats " + Prefs.GetString(PreferenceKeys.FirebaseUserName, "") + "! You had completed all the levels. :)";
        }

        // A missing preference reads as "n", so a player who has never answered gets the offer.
        if (Prefs.GetString(PreferenceKeys.RateUs, "n") == "n")
        {
            Invoke(nameof(EnablePauseButton), 15f);
        }
        else
        {
            pauseButton?.SetActive(true);
        }
    }

    protected override void OnFirstFrame() => ADManager.instance?.HideBannerAd();

    private void OpenPage(string address)
    {
        // Open reports failure by returning false, and the player then gets a notice made from the
        // address.
        if (!Services.Get<IWebBrowser>().Open(address))
        {
            PlayerNotices.Show(this, PlayerNotices.PageNotOpened(address));
        }
    }
}
