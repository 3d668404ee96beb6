using System.Globalization;
using Vorrel.Game.Ads;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// The gift popup: 50 free coins or 150 for a video, each once per visit. The gift button shows when the
/// home's next-gift date has come (or was never stored), so a taken gift comes back the next day.
/// </summary>
public abstract partial class HomeController
{
    public const string GiftDateFormat = "yyyy/MM/dd";
    public const int GiftCoins = 50;
    public const int VideoGiftCoins = 150;

    private static readonly Color Grey = Color.FromFloats(0.5f, 0.5f, 0.5f, 1f);

    public GameObject? giftPopUp;
    public GameObject? giftButton;
    public Button? accept50CoinsButton;
    public Button? watchVideoButton;

    /// <summary>1 … 4: which "current_date" key this home writes.</summary>
    protected abstract int GiftDateHome { get; }

    /// <summary>The popup that confirms added coins.</summary>
    protected abstract GameObject? GiftConfirmationPopup { get; }

    public void GiftButton()
    {
        PlayAudio();
        giftPopUp?.SetActive(true);
    }

    public void CloseGiftButton()
    {
        PlayAudio();
        giftPopUp?.SetActive(false);
    }

    public void Accept50CoinsButton()
    {
        PlayAudio();
        AddCoins(GiftCoins);
        StoreNextGiftDate();
        giftButton?.SetActive(false);
        GreyOut(accept50CoinsButton);
        GiftConfirmationPopup?.SetActive(true);
    }

    public void WatchVideoButton()
    {
        PlayAudio();
        StartRoutine(CheckInternetConnection(isConnected =>
        {
            if (!isConnected)
            {
                networkNotavailablePopup?.SetActive(true);
                return;
            }

            StoreNextGiftDate();
            giftButton?.SetActive(false);
            GreyOut(watchVideoButton);
            SetVideoPending(pending: true);
            if (ADManager.instance is { } ads)
            {
                ads.AD_STATUS = "gift";
                ads.ShowRewardedVideoAd();
            }
        }));
    }

    /// <summary>Coins were added; the catapult home refreshes its coin line.</summary>
    protected virtual void OnCoinsAdded()
    {
    }

    /// <summary>Hides the gift button as every home does at creation, then shows it again when a gift is due.</summary>
    protected void PrepareGiftButton()
    {
        giftButton?.SetActive(false);
        if (IsGiftDue())
        {
            giftButton?.SetActive(true);
        }
    }

    private bool IsGiftDue()
    {
        var stored = Prefs.GetString(PreferenceKeys.CurrentDate(GiftDateHome), "");
        var today = Services.Get<ILocalClock>().Now.Date;

        // A value that is no date must not lock the gift away for good.
        return !DateTime.TryParseExact(stored, GiftDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var next)
            || next <= today;
    }

    private void CheckVideoReward(ADManager ads)
    {
        if (!ads.IS_VIDEO_WATCHED)
        {
            return;
        }

        SetVideoPending(pending: false);
        ads.IS_VIDEO_WATCHED = false;
        GiftConfirmationPopup?.SetActive(true);
        AddCoins(VideoGiftCoins);
    }

    private void AddCoins(int coins)
    {
        Prefs.SetInt(PreferenceKeys.Coins, Prefs.GetInt(PreferenceKeys.Coins, 0) + coins);
        OnCoinsAdded();
    }

    private void StoreNextGiftDate()
    {
        var tomorrow = Services.Get<ILocalClock>().Now.AddDays(1);
        Prefs.SetString(PreferenceKeys.CurrentDate(GiftDateHome), tomorrow.ToString(GiftDateFormat, CultureInfo.InvariantCulture));
    }

    // The video button's first child shows while a video is pending, its third while none is.
    private void SetVideoPending(bool pending)
    {
        if (watchVideoButton is null || watchVideoButton.GameObject.ChildCount < 3)
        {
            return;
        }

        watchVideoButton.GameObject.GetChild(0).SetActive(pending);
        watchVideoButton.GameObject.GetChild(2).SetActive(!pending);
    }

    private static void GreyOut(Button? button)
    {
        if (button is null)
        {
            return;
        }

        button.Interactable = false;
        if (button.GameObject.GetComponent<Image>() is { } image)
        {
            image.Color = Grey;
        }
    }
}
