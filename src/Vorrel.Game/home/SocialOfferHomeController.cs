using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// What the Flappy Ball and Bouncing Ball homes share: the best score, the social page offer with its thanks
/// two seconds after the page opens, and the gift's confirmation popup.
/// </summary>
public abstract class SocialOfferHomeController : HomeController
{
    public Label? highscoreText;
    public GameObject? congratsPopup;
    public GameObject? adsManagerCongratsPopUp;

    protected override GameObject? GiftConfirmationPopup => adsManagerCongratsPopUp;

    /// <summary>The popup that makes the offer; it closes when the thanks open.</summary>
    protected abstract GameObject? OfferPopup { get; }

    /// <summary>The preference set to "yes" once the offer is taken.</summary>
    protected abstract string OfferTakenKey { get; }

    protected abstract string HighscoreKey { get; }

    public void CongratsPopupButton()
    {
        OfferPopup?.SetActive(false);
        Prefs.SetString(OfferTakenKey, "yes");
        congratsPopup?.SetActive(true);
    }

    public void CloseCongratsPopup()
    {
        PlayAudio();
        congratsPopup?.SetActive(false);
    }

    public void CloseAdsManagerCongratsPopUp()
    {
        PlayAudio();
        adsManagerCongratsPopUp?.SetActive(false);
    }

    protected void OpenOffer(string? url) => OpenWhenConnected(url, then: () => Invoke(nameof(CongratsPopupButton), 2f));

    protected void CloseOffer()
    {
        PlayAudio();
        OfferPopup?.SetActive(false);
    }

    protected override void OnCreate()
    {
        musicSource = GameObject.GetComponent<AudioSource>();
        StopOwnSourceWhenSoundIsOff();
        GameConstantsController.GAME_OVER = false;
        if (highscoreText is not null)
        {
            highscoreText.Text = "Score: " + Prefs.GetFloat(HighscoreKey, 0f).ToString(CultureInfo.InvariantCulture);
        }

        PrepareGiftButton();
    }
}
