/*
 * Ends a run and handles what the player can do afterwards. GameOverCode stops the countdown,
 * banks the run's coins, records the best score and opens the popup, with the double-coins button
 * if enough coins were earned. That button starts a rewarded video through ADManager;
 * WatchVideoFlags, called repeatedly while isDead is true, picks up the result from ADManager's
 * flags. Restart and Home clear GAME_OVER before loading a screen, so that the next InitGame
 * starts a fresh run.
 */
using Vorrel.Game.Ads;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade;

// The end of a run: banking, the best score, the double-coins offer, and the ways out.
public abstract partial class ArcadeRunController
{
    private static readonly Color DoubledCoinsTint = new(255, 185, 0, 255);

    public void GameOverCode()
    {
        if (RunCount > Rules.InterstitialAbove && isNetAvailable && Random.Range(0, Rules.InterstitialOdds) == 1)
        {
            ADManager.instance?.DisplayInterstitialAd(true);
        }

        // Needed when the player closes the save-me popup early; a countdown left running would
        // reach zero and bank the coins a second time.
        CancelInvoke(nameof(CountDown));
        saveMePopup.SetActive(false);
        isDead = true;
        if (Rules.DisablesColliderAtGameOver)
        {
            DisableBallCollider();
        }

        GameConstantsController.GAME_OVER = true;
        // Banks the coins before ShowTotalCoins, which reads the stored total back. RunCoins keeps
        // its value, because the double-coins reward adds it once more.
        StoredCoins += RunCoins;
        ShowTotalCoins();
        RecordBestScore();
        if (RunCoins >= Rules.DoubleCoinsFrom)
        {
            watchAndDoubleButton.SetActive(true);
        }

        BeforeGameOverPopup();
        PlaySound(cameraFlashClip);
        gameOverPopUp.SetActive(true);
    }

    /// <summary>Stores the best score when beaten and fills the mode's game-over labels.</summary>
    protected abstract void RecordBestScore();

    /// <summary>The mode's extra game-over steps, just before the flash and the popup.</summary>
    protected virtual void BeforeGameOverPopup()
    {
    }

    /// <summary>Grants the double-coins video, or reports an ad that failed to load; runs while dead.</summary>
    protected void WatchVideoFlags()
    {
        if (ADManager.instance is not { } ads)
        {
            return;
        }

        if (ads.IS_VIDEO_WATCHED)
        {
            // Cleared at once, since this method runs again on the next frame or physics step and
            // would otherwise pay again.
            ads.IS_VIDEO_WATCHED = false;
            gameOverCoinsDoubledValue.Text = "Coins Doubled!";
            // The run's coins were already banked in GameOverCode, so adding them once more
            // doubles them: with 100 stored and 30 earned, game over gives 130 and the video 160,
            // while the label shows 60.
            StoredCoins += RunCoins;
            ShowTotalCoins();
            GameOverCoinsLabel.SetText($"Coins : {2 * RunCoins}");
            GameOverCoinsLabel.Color = DoubledCoinsTint;
            watchAndDoubleButton.SetActive(false);
            OnCoinsDoubled();
        }
        else if (ads.ERROR_LOADING_AD)
        {
            ads.ERROR_LOADING_AD = false;
            adsManagerErrorPopUp.SetActive(true);
        }
    }

    protected virtual void OnCoinsDoubled()
    {
    }

    public void WatchAndDoubleCoinsButton()
    {
        PlayAudio();
        // Swaps the button's two children while the video is requested; the offline branch swaps
        // them back so that the player can try again.
        watchAndDoubleButton.GetChild(1).SetActive(true);
        watchAndDoubleButton.GetChild(0).SetActive(false);
        if (isNetAvailable && ADManager.instance is { } ads)
        {
            ads.AD_STATUS = "double_coins";
            // Drops a result left from an earlier video, which WatchVideoFlags would take as
            // payment for this one.
            ads.IS_VIDEO_WATCHED = false;
            ads.ShowRewardedVideoAd();
        }
        else
        {
            watchAndDoubleButton.GetChild(0).SetActive(true);
            watchAndDoubleButton.GetChild(1).SetActive(false);
            networkNotAvailablePopUp.SetActive(true);
        }
    }

    public void RestartButton()
    {
        PlayAudio();
        GameConstantsController.GAME_OVER = false;
        Runtime.LoadScreen(Rules.RestartScreen);
    }

    public void HomeButton()
    {
        PlayAudio();
        GameConstantsController.GAME_OVER = false;
        BeforeGoingHome();
        Runtime.LoadScreen(Rules.HomeScreen);
    }

    /// <summary>Just before Home loads the mode's home screen.</summary>
    protected virtual void BeforeGoingHome()
    {
    }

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

    private void ShowTotalCoins() => gameOverTotalCoinsValue.SetText($"{Rules.TotalCoinsPrefix}{StoredCoins}");
}
