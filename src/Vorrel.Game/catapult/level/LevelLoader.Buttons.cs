/*
 * Handles presses on the level screen and pays out watched videos. Buttons that leave the level
 * store the level number first and then load a screen, which reads that number back. The coin
 * video and rating buttons first probe the connection and go on in a callback. A video's outcome
 * comes back through flags on the ad manager, which CheckVideoRewards polls from OnFrame;
 * NO_OF_RESTARTS and RANDOM_NUMBER decide what a watched video is worth.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Level;

// The level screen's buttons: navigation, the skip for coins, the coin video and rating.
public sealed partial class LevelLoader
{
    public const int SkipLevelPrice = 500;
    private static readonly Color MultipliedCoinsColor = new(255, 174, 0, 255);

    public void NextLevelButton()
    {
        PlayAudio();
        GameConstants.NO_OF_RESTARTS = 0;
        // Levels 60, 174 and 252 go to the fireworks and leave the stored level number as it is.
        if (LevelTables.IsLastOfDifficulty(levelNumber))
        {
            Runtime.LoadScreen("FireworksScene");
            return;
        }

        // Must precede the load: the new screen's InitGame reads the level number from the
        // preferences.
        prefabsManager.SetLevel(levelNumber + 1);
        Runtime.LoadScreen("MainScene");
    }

    public void ReloadLevelButton()
    {
        PlayAudio();
        // The count outlives the reload: above 3, OnCreate shows the skip button, and at 100 a
        // watched video skips the level.
        GameConstants.NO_OF_RESTARTS++;
        prefabsManager.SetLevel(levelNumber);
        Runtime.LoadScreen("MainScene");
    }

    public void AllLevelsButton()
    {
        PlayAudio();
        GameConstants.NO_OF_RESTARTS = 0;
        Time.TimeScale = 1f;
        // Above level 252 there is no page, so the player stays on this screen.
        if (LevelTables.LevelsPage(levelNumber) is { } page)
        {
            Runtime.LoadScreen(page);
        }
    }

    public void SkipLevelButton()
    {
        PlayAudio();
        skipLevelUIButton.SetActive(false);
        SkipLevelWithCoinsPopup.SetActive(true);
    }

    public void SkipLevelWithCoinsYesButton()
    {
        int balance = Prefs.GetInt(PreferenceKeys.Coins, 0);
        // A balance of 499 is refused with nothing taken; 500 passes and leaves 0.
        if (balance < SkipLevelPrice)
        {
            NotEnoughCoinsPopUp.SetActive(true);
            return;
        }

        Prefs.SetInt(PreferenceKeys.Coins, balance - SkipLevelPrice);
        // Recorded before leaving, since NextLevelButton loads another screen.
        RecordSkip();
        NextLevelButton();
        SkipLevelWithCoinsPopup.SetActive(false);
    }

    public void SkipLevelWithCoinsNoButton() => SkipLevelWithCoinsPopup.SetActive(false);

    /// <summary>The damaged-levels popup's button: the level pages, where the levels can be started over.</summary>
    public void LevelsDamagedButton()
    {
        levelsDamagedPopup?.SetActive(false);
        AllLevelsButton();
    }

    public void CloseNotEnoughCoinsPopUpButton() => NotEnoughCoinsPopUp.SetActive(false);

    public void WatchAndMultiplyCoinsButton()
    {
        // Disabled while the probe runs, so a second press cannot start another.
        watchAndMultiplyCoinsUIButton.Interactable = false;
        watchAndMultiplyCoinsUIButton.GameObject.GetChild(0).SetActive(true);
        watchAndMultiplyCoinsUIButton.GameObject.GetChild(1).SetActive(false);
        StartRoutine(CheckInternetConnection(connected =>
        {
            if (!connected)
            {
                watchAndMultiplyCoinsUIButton.GameObject.SetActive(false);
                networkNotAvailablePopUp.SetActive(true);
                return;
            }

            if (ADManager.instance is { } ads)
            {
                // Cleared before the video starts: CheckVideoRewards polls these flags, and a
                // leftover watched flag would pay out at once.
                ads.ERROR_LOADING_AD = false;
                ads.IS_VIDEO_WATCHED = false;
                ads.AD_STATUS = "gift";
                ads.HideBannerAd();
                ads.DisplayRewardedVideoAd();
            }
        }));
    }

    public void OpenRateUsPopupButton() => rateUsPopup.SetActive(true);

    public void CloseRateUsPopupButton() => rateUsPopup.SetActive(false);

    public void RateUsNowButton() => StartRoutine(CheckInternetConnection(connected =>
    {
        if (!connected)
        {
            networkNotAvailablePopUp.SetActive(true);
            return;
        }

        rateUsPopup.SetActive(false);
        // Any value but "n" stops ShowLevelSuccessPanel from offering the rating at levels 100,
        // 150 and 200.
        Prefs.SetString(PreferenceKeys.RateUs, "y");
        string storePage = Services.Get<GameAddresses>().StorePage;
        if (!Services.Get<IWebBrowser>().Open(storePage))
        {
            PlayerNotices.Show(this, PlayerNotices.PageNotOpened(storePage));
        }
    }));

    public void CloseNetworkNotAvailablePopUp()
    {
        PlayAudio();
        networkNotAvailablePopUp.SetActive(false);
    }

    public void CloseAdsManagerErrorPopUp()
    {
        PlayAudio();
        adsManagerErrorPopUp.SetActive(false);
    }

    /// <summary>Per-frame: the skip video (restarts at 100) or the coin multiplier video, and the ad-error popup.</summary>
    private void CheckVideoRewards()
    {
        var ads = ADManager.instance;
        if (ads is null)
        {
            return;
        }

        if (GameConstants.NO_OF_RESTARTS == 100)
        {
            if (ads.IS_VIDEO_WATCHED)
            {
                // Consumed before leaving, so one video gives one skip.
                ads.IS_VIDEO_WATCHED = false;
                GameConstants.NO_OF_RESTARTS = 0;
                RecordSkip();
                NextLevelButton();
            }

            // Returns watched or not, so at 100 restarts no video multiplies coins.
            return;
        }

        // Positive only from EnableWatchVideoButton, which draws 3 to 6 on success, until the
        // payout below.
        if (GameConstants.RANDOM_NUMBER <= 0)
        {
            return;
        }

        if (ads.IS_VIDEO_WATCHED)
        {
            watchAndMultiplyCoinsUIButton.GameObject.SetActive(false);
            ads.IS_VIDEO_WATCHED = false;
            int total = coins * GameConstants.RANDOM_NUMBER;
            // LevelPassed has already banked the plain coins, so only the difference is added: 50
            // coins times 4 shows 200 and adds 150.
            Prefs.SetInt(PreferenceKeys.Coins, Prefs.GetInt(PreferenceKeys.Coins, 0) + total - coins);
            coinsValueSuccessPanel.SetText($"Coins : {total}");
            coinsValueSuccessPanel.Color = MultipliedCoinsColor;
            // Closes the offer, so a later watched flag cannot pay again.
            GameConstants.RANDOM_NUMBER = 0;
            return;
        }

        if (ads.ERROR_LOADING_AD)
        {
            ads.ERROR_LOADING_AD = false;
            adsManagerErrorPopUp.SetActive(true);
        }
    }

    /// <summary>
    /// A skip leaves the level at once, so it waits for its record to tell how it was kept: the next level's
    /// load would wait for it anyway, and no frame of this level is left to tell it.
    /// </summary>
    private void RecordSkip()
    {
        // Type 0 stores no stars and only opens the next level. Queue first: the call below
        // returns at once when no result is on its way.
        QueueResult(updateType: 0, GameConstants.SCORE);
        TellHowTheResultWasKept(wait: true);
    }
}
