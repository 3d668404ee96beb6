/*
 * Takes the ball from death to either a continued run or game over. DieAndOfferSaveMe stops play
 * and schedules SaveMePopup, which starts the one-second CountDown. Paying with coins reloads the
 * main screen directly; a video goes through a connection check and ADManager, which reloads the
 * screen when the video finishes. Closing the popup or letting the countdown run out calls
 * GameOverCode. GAME_OVER stays true across either reload, which is how InitGame knows to keep the
 * run's figures.
 */
using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade;

// Death and the save-me continuation: the countdown, paying with coins, or asking for a video.
public abstract partial class ArcadeRunController
{
    private const string CoinsSaveMe = "coins";
    private const string AdSaveMe = "ad";
    private static readonly Color WaitingAdTint = new(248, 127, 128, 255);
    private static readonly Color RetryAdTint = new(248, 0, 2, 255);

    /// <summary>Death by collision: the ball stops and falls, the world stops, and the save-me popup comes a second later.</summary>
    protected void DieAndOfferSaveMe()
    {
        if (rb2d is not null)
        {
            rb2d.Velocity = Vector2.Zero;
        }

        isDead = true;
        DisableBallCollider();
        GameConstantsController.GAME_OVER = true;
        Invoke(nameof(SaveMePopup), 1f);
    }

    public void SaveMePopup()
    {
        // The mode's hook must run even if no popup follows, and a false result leaves the
        // countdown unstarted.
        if (!BeforeSaveMePopup())
        {
            return;
        }

        ADManager.instance?.DisplayBannerAd();
        timeUpValue.SetText($"{timer}");
        saveMeCoinsText.SetText($"{SaveMePrice}");
        saveMeCoinsText2.SetText($"{SaveMePrice}");
        // NO_OF_ADS is 1 in a fresh run and grows by one with each continuation by video, so the
        // buttons are offered at 1 and 2 but not at 3.
        saveMeButtonsPopUp.SetActive(GameConstantsController.NO_OF_ADS <= 2 && isNetAvailable);
        saveMeCoinsValue.SetText($"Coins: {StoredCoins}");
        saveMePopup.SetActive(true);
        InvokeRepeating(nameof(CountDown), 1f, 1f);
    }

    /// <summary>
    /// The mode's own first steps of <see cref="SaveMePopup"/> (Bouncing Ball and Line Run die here);
    /// false stops the popup from opening.
    /// </summary>
    protected virtual bool BeforeSaveMePopup() => true;

    public void CountDown()
    {
        // Zero is shown for a full second before the run ends: from 2, the ticks show 1, then 0,
        // and the third calls GameOverCode.
        if (timer != 0)
        {
            timer--;
            timeUpValue.SetText($"{timer}");
        }
        else
        {
            CancelInvoke(nameof(CountDown));
            GameOverCode();
        }

        // The close button appears only when a tick lands on 5, so a countdown that starts at 5 or
        // lower does not reveal it here.
        if (timer == 5)
        {
            saveMePopupCloseSaveMeButton.SetActive(true);
        }
    }

    public void StartGameOnceAgain(string saveMeType)
    {
        PlayAudio();
        if (saveMeType == CoinsSaveMe)
        {
            ContinueForCoins();
        }
        else if (saveMeType == AdSaveMe)
        {
            saveMePopupCloseSaveMeButton.SetActive(true);
            // The countdown must not end the run while the connection check or the video is under
            // way; the close button shown above remains as the way out.
            CancelInvoke(nameof(CountDown));
            saveMeWithAdButton.Interactable = false;
            TintAdButton(WaitingAdTint);
            saveMePopupLoadingImage.SetActive(true);
            StartGameByVideoAd();
        }
    }

    private void ContinueForCoins()
    {
        int coins = StoredCoins;
        // Compares the price with banked coins only, as RunCoins are not added until GameOverCode.
        // On refusal the popup stays open and the countdown goes on.
        if (coins < SaveMePrice)
        {
            ADManager.instance?.HideBannerAd();
            notEnoughCoinsPopUp.SetActive(true);
            return;
        }

        StoredCoins = coins - SaveMePrice;
        CancelInvoke(nameof(CountDown));
        saveMePopup.SetActive(false);
        // Doubled after the charge, so this continuation costs the price shown and the next one
        // twice that: 50 now, then 100. InitGame resets the price only for a fresh run.
        SaveMePrice *= 2;
        OnPaidContinuation();
        Runtime.LoadScreen(Rules.MainScreen);
    }

    /// <summary>Just before a paid continuation reloads the main screen.</summary>
    protected virtual void OnPaidContinuation()
    {
    }

    public void StartGameByVideoAd() => StartRoutine(CheckInternetConnection(isConnected =>
    {
        if (isConnected)
        {
            if (ADManager.instance is { } ads)
            {
                // Both values must be set before the video is shown, because ADManager reads them
                // when it finishes: the status selects the continuation and the scene name is the
                // screen it loads.
                ads.AD_STATUS = "start_game_once_again";
                ads.SCENE_NAME = Rules.MainScreen;
                ads.ShowRewardedVideoAd();
            }
        }
        else
        {
            saveMePopupCloseSaveMeButton.SetActive(true);
            // Undoes the waiting state set by StartGameOnceAgain so that the player can retry; the
            // countdown stays cancelled.
            saveMeWithAdButton.Interactable = true;
            TintAdButton(RetryAdTint);
            saveMePopupLoadingImage.SetActive(false);
            networkNotAvailablePopUp.SetActive(true);
        }
    }));

    public void CloseSaveMePopUp()
    {
        CancelInvoke(nameof(CountDown));
        GameOverCode();
    }

    public void CloseNotEnoughCoinsPopUp() => notEnoughCoinsPopUp.SetActive(false);

    protected void DisableBallCollider()
    {
        // A ball without a circle collider is left as it is.
        if (GameObject.GetComponent<CircleCollider>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    private void TintAdButton(Color tint)
    {
        if (saveMeWithAdButton.GameObject.GetComponent<Image>() is { } image)
        {
            image.Color = tint;
        }
    }
}
