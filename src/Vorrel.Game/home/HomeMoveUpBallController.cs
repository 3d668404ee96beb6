using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// Home of Bouncing Ball ("HomeScene4"). It sits on the decoration ball, which jumps off the stand below it
/// for as long as it touches it; also the best score, the start page and the subscribe offer.
/// </summary>
public sealed class HomeMoveUpBallController : SocialOfferHomeController
{
    public float jumpForce = 8f;
    public Rigidbody? rb2d;
    public GameObject? youtubePopup;
    public AudioClip? bounceClip;
    public string? youtube;

    protected override string ScoreboardGame => "bouncling_ball";

    protected override int GiftDateHome => 4;

    protected override GameObject? OfferPopup => youtubePopup;

    protected override string OfferTakenKey => PreferenceKeys.YoutubeSubscribe;

    protected override string HighscoreKey => PreferenceKeys.MoveUpHighscore;

    public void PlayMoveUpButton() => LoadWithClick("MoveUpTapScene");

    public void LeftButton() => LoadWithClick("HomeScene1");

    public void RightButton() => LoadWithClick("HomeScene3");

    public void BouncingBallScoreBoardButton() => ScoreBoardStep();

    public void SubscribeYoutubeButton() => OpenOffer(youtube);

    public void CloseYoutubePopup() => CloseOffer();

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
        base.OnCreate();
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
