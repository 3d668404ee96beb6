using System.Globalization;
using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// Home of Bouncing Ball ("HomeScene4"). It sits on the decoration ball, which jumps off the stand below it
/// for as long as it touches it; also the best score, the start page and the subscribe offer.
/// </summary>
public sealed class HomeMoveUpBallController : HomeController
{
    public Label? highscoreText;
    public float jumpForce = 8f;
    public Rigidbody? rb2d;
    public GameObject? youtubePopup;
    public GameObject? congratsPopup;
    public AudioClip? bounceClip;
    public GameObject? adsManagerCongratsPopUp;
    public string? youtube;

    protected override string ScoreboardGame => "bouncling_ball";

    protected override int GiftDateHome => 4;

    protected override GameObject? GiftConfirmationPopup => adsManagerCongratsPopUp;

    public void PlayMoveUpButton() => LoadWithClick("MoveUpTapScene");

    public void LeftButton() => LoadWithClick("HomeScene1");

    public void RightButton() => LoadWithClick("HomeScene3");

    public void BouncingBallScoreBoardButton() => ScoreBoardStep();

    public void SubscribeYoutubeButton() =>
        OpenWhenConnected(youtube, then: () => Invoke(nameof(CongratsPopupButton), 2f));

    public void CongratsPopupButton()
    {
        youtubePopup?.SetActive(false);
        Prefs.SetString(PreferenceKeys.YoutubeSubscribe, "yes");
        congratsPopup?.SetActive(true);
    }

    public void CloseYoutubePopup()
    {
        PlayAudio();
        youtubePopup?.SetActive(false);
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

    public override void OnCollisionStay(Collision collision)
    {
        if (collision.Tag != "Stand" || rb2d is null)
        {
            return;
        }

        rb2d.Velocity = new Vector2(0f, jumpForce);
        if (GameConstants.IS_AUDIO_ENABLED && bounceClip is not null)
        {
            musicSource?.PlayOneShot(bounceClip);
        }
    }

    protected override void OnCreate()
    {
        rb2d = GameObject.GetComponent<Rigidbody>();
        musicSource = GameObject.GetComponent<AudioSource>();
        StopOwnSourceWhenSoundIsOff();
        GameConstantsController.GAME_OVER = false;
        if (highscoreText is not null)
        {
            highscoreText.Text = "Score: " + Prefs.GetFloat(PreferenceKeys.MoveUpHighscore, 0f).ToString(CultureInfo.InvariantCulture);
        }

        PrepareGiftButton();
    }

    protected override void OnFirstFrame()
    {
        if (!GameConstants.IS_AUDIO_ENABLED && musicSource is not null)
        {
            musicSource.Loop = false;
            musicSource.Stop();
        }

        base.OnFirstFrame();
    }
}
