using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>Home of Flappy Ball ("HomeScene3"): best result, the game's start page and the like offer.</summary>
public sealed class HomeFlappyBallController : HomeController
{
    public Label? highscoreText;
    public GameObject? facebookPopup;
    public GameObject? congratsPopup;
    public AudioClip? flamesClip;
    public GameObject? adsManagerCongratsPopUp;
    public string? facebook;

    protected override string ScoreboardGame => "flappy_ball";

    protected override int GiftDateHome => 3;

    protected override GameObject? GiftConfirmationPopup => adsManagerCongratsPopUp;

    public void PlayFlappyBallButton() => LoadWithClick("FlappyBallTapScene");

    public void LeftButton() => LoadWithClick("HomeScene4");

    public void RightButton() => LoadWithClick("HomeScene5");

    public void FlappyBallScoreBoardButton() => ScoreBoardStep();

    public void LikeFacebookPageButton() =>
        OpenWhenConnected(facebook, then: () => Invoke(nameof(CongratsPopupButton), 2f));

    public void CongratsPopupButton()
    {
        facebookPopup?.SetActive(false);
        Prefs.SetString(PreferenceKeys.FacebookLike, "yes");
        congratsPopup?.SetActive(true);
    }

    public void CloseFacebookPopup()
    {
        PlayAudio();
        facebookPopup?.SetActive(false);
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

    protected override void OnCreate()
    {
        musicSource = GameObject.GetComponent<AudioSource>();
        StopOwnSourceWhenSoundIsOff();
        GameConstantsController.GAME_OVER = false;
        if (highscoreText is not null)
        {
            highscoreText.Text = "Score: " + Prefs.GetFloat(PreferenceKeys.FbScore, 0f).ToString(CultureInfo.InvariantCulture);
        }

        PrepareGiftButton();
    }
}
