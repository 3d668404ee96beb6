/*
 * Supplies the store keys, popup and screen names of the Flappy Ball home to its base classes and
 * forwards its buttons to their shared steps.
 */
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>Home of Flappy Ball ("HomeScene3"): best result, the game's start page and the like offer.</summary>
public sealed class HomeFlappyBallController : SocialOfferHomeController
{
    public GameObject? facebookPopup;
    public AudioClip? flamesClip;
    public string? facebook;

    protected override string ScoreboardGame => "flappy_ball";

    /// <summary>
    /// Selects the store key for this home's next-gift date; the other homes return 1, 2 and 4, so
    /// a gift taken here does not postpone theirs.
    /// </summary>
    protected override int GiftDateHome => 3;

    protected override GameObject? OfferPopup => facebookPopup;

    protected override string OfferTakenKey => PreferenceKeys.FacebookLike;

    protected override string HighscoreKey => PreferenceKeys.FbScore;

    public void PlayFlappyBallButton() => LoadWithClick("FlappyBallTapScene");

    public void LeftButton() => LoadWithClick("HomeScene4");

    public void RightButton() => LoadWithClick("HomeScene5");

    public void FlappyBallScoreBoardButton() => ScoreBoardStep();

    public void LikeFacebookPageButton() => OpenOffer(facebook);

    public void CloseFacebookPopup() => CloseOffer();
}
