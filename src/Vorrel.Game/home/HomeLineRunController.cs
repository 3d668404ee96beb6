using System.Globalization;
using System.Numerics;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// Home of Line Run ("HomeScene2"), outside the carousel: best score, the run, an invitation to five friends
/// without coins, the challenge text, and the ball-and-box decoration that sends whatever falls into its area back to the top.
/// </summary>
public sealed partial class HomeLineRunController : InvitingHomeController
{
    private static readonly Vector2 BoxCopyScale = new(0.8f, 0.8f);

    public Label? highscoreText;
    public GameObject? vorrelGameImage;
    /// <summary>Where the decoration's pieces start again after falling into the area.</summary>
    public Vector2 ballPosition;
    public Vector2 boxPosition;
    public GameObject? adsManagerCongratsPopUp;
    public string? youtubeUrl;

    protected override string ScoreboardGame => "line_run";

    protected override int GiftDateHome => 2;

    protected override GameObject? GiftConfirmationPopup => adsManagerCongratsPopUp;

    protected override string CounterKey => PreferenceKeys.WhatsappShareLineRun;

    protected override int InvitationGoal => 5;

    protected override string ShareSubject => "Vorrel";

    protected override string ShareText =>
        "Download this awesome new visual effects 4 in 1 game from play store.\n" + Services.Get<GameAddresses>().StorePage;

    public void PlayLineRunGameButton() => LoadWithClick("LineRunMainScene");

    public void LeftButton() => LoadWithClick("HomeScene1");

    public void RightButton() => LoadWithClick("HomeScene3");

    public void LineRunScoreBoardButton() => ScoreBoardStep();

    public void YoutubeButton() => LinkStep(youtubeUrl);

    public void ClosevorrelGameImage() => vorrelGameImage?.SetActive(false);

    public void CloseNetworkNotAvailablePopup() => CloseNetworkNotavailablePopup();

    public void CloseAdsManagerCongratsPopUp()
    {
        PlayAudio();
        adsManagerCongratsPopUp?.SetActive(false);
    }

    public override void OnTriggerEnter(Collision collision)
    {
        if (collision.Tag == "Ball")
        {
            StartAgain(collision.GameObject, ballPosition);
        }

        if (collision.Tag == "Finish")
        {
            collision.GameObject.Transform.LocalScale = BoxCopyScale;
            StartAgain(collision.GameObject, boxPosition);
        }
    }

    /// <summary>A piece that fell into the area goes back to the top still and upright, the same object, so nothing is built.</summary>
    private static void StartAgain(GameObject piece, Vector2 start)
    {
        piece.Transform.Rotation = 0f;
        piece.Transform.Position = start;
        if (piece.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    protected override void OnCreate()
    {
        musicSource = GameObject.GetComponent<AudioSource>();
        StopOwnSourceWhenSoundIsOff();
        GameConstantsController.GAME_OVER = false;
        if (highscoreText is not null)
        {
            highscoreText.Text = "Score: " + Prefs.GetFloat(PreferenceKeys.LrScore, 0f).ToString(CultureInfo.InvariantCulture);
        }

        PrepareGiftButton();
    }

    protected override void OnInvitationGoalReached()
    {
        whatsAppMessagePopup?.SetActive(false);
        congratsPopup?.SetActive(true);
    }

    protected override void OnInvitationScreenshotSaved() => vorrelGameImage?.SetActive(false);
}
