/*
 * Drives the ball shop's preview, figures and main button for the ball in view. OnCreate and
 * ClickedBallButton both take a ball through three steps: CreateNewBall spawns the preview,
 * Initilize chooses between play and buy, and SelectedPlayer frames the card and fills in the
 * figures. ball_for_buttons is shared with the navigation half, which stores it when the player
 * leaves.
 */
using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>
/// The ball shop: previews a ball on its catapult, shows its figures, and buys it with coins or plays with it.
/// Every purchase reloads the screen, which rebuilds itself from the preferences.
/// </summary>
public sealed partial class ShopBallsController : ShopShelfController
{
    public GameObject? buyPlayerPopUp;
    public Label? ballNameValue;
    public Label? speedValue;
    public Label? weightValue;
    public Button? buyBallButton;
    /// <summary>
    /// The last ball that could be played. Looking at a ball that still has to be bought does not
    /// change it.
    /// </summary>
    public string ball_for_buttons = BallCatalogue.FreeBall;
    public Button? ballImage1;
    public Button? ballImage2;
    public Button? ballImage3;
    public Button? ballImage4;
    public Button? ballImage5;
    public Button? ballImage6;
    public Button? ballImage7;
    public Button? ballImage8;
    public Sprite? ballBorderImage;

    protected override void OnCreate()
    {
        Runtime.TargetFrameRate = 60;
        // Both buttons start active and Initilize then hides one of them. Requiring them here also
        // gives a named error early, as ShowPlay and ShowBuy use them unchecked.
        Require(buyBallButton, nameof(buyBallButton)).GameObject.SetActive(true);
        Require(playButton, nameof(playButton)).GameObject.SetActive(true);
        coins = Prefs.GetInt(PreferenceKeys.Coins, 0);
        ShowCoins(coins);
        string ball = Prefs.GetString(PreferenceKeys.BallPrefab, BallCatalogue.FreeBall);
        CreateNewBall(ball);
        SelectedPlayer(ball);
        Initilize(ball);
        ball_for_buttons = ball;
        musicSource = GameObject.GetComponent<AudioSource>();
    }

    public void ClickedBallButton(string ball)
    {
        PlayAudio();
        // Must come before CreateNewBall, which overwrites currentBall; afterwards the old preview
        // could no longer be reached to remove it.
        ShopPreview.Release(Scene, currentBall);
        CreateNewBall(ball);
        Initilize(ball);
        SelectedPlayer(ball);
    }

    /// <summary>
    /// currentBall becomes null for a ball without a template, which Release accepts.
    /// </summary>
    public void CreateNewBall(string ball) => currentBall = ShopPreview.Create(Scene, ball);

    /// <summary>Play for an owned ball, buy for one on sale; a ball that is not sold leaves both buttons as they are.</summary>
    public void Initilize(string ball)
    {
        if (BallCatalogue.Find(ball) is null)
        {
            return;
        }

        // The free ball is playable whatever its flag says. A flag that is neither "yes" nor "no"
        // leaves the buttons as they were.
        if (ball == BallCatalogue.FreeBall || OwnedFlag(ball) == "yes")
        {
            ResetPlayButton(ball);
        }
        else if (OwnedFlag(ball) == "no")
        {
            ResetBuyButton(ball);
        }
    }

    public void ResetPlayButton(string ball)
    {
        ball_for_buttons = ball;
        // The click is bound to this very ball and replaced with each ball looked at, so the
        // button always acts on the one it was shown for.
        ShowPlay(buyBallButton, () => PlayButton(ball));
    }

    public void ResetBuyButton(string ball)
    {
        // Leaves ball_for_buttons alone, so that a ball not yet bought is never carried to another
        // screen by it.
        ShowBuy(buyBallButton, () => SelectPlayer(ball));
    }

    public void SelectedPlayer(string ball)
    {
        // Clears all cards first, so that only one is framed and an owned ball shows no price. For
        // a ball that is not sold it ends there, and the name and figures of the previous ball
        // remain.
        ClearSelection();
        var offer = BallCatalogue.Find(ball);
        if (offer is null)
        {
            return;
        }

        // The number comes from the last character of the key, so "ball4" frames ballImage4.
        var selected = FrameOf(offer.Number);
        selected.Sprite = ballBorderImage;
        selected.Color = offer.Frame;
        Require(ballNameValue, nameof(ballNameValue)).Text = offer.Name;
        Require(speedValue, nameof(speedValue)).Text = offer.Speed;
        Require(weightValue, nameof(weightValue)).Text = offer.Weight;
        Require(xValue, nameof(xValue)).Text = offer.Multiplier;
        // Runs last because it replaces the offer's frame colour with red: an unowned ball4 shows
        // "700" and "Coins" in a red frame. ClearSelection has already required both price labels,
        // so they are set here.
        if (offer.Key != BallCatalogue.FreeBall && OwnedFlag(ball) == "no")
        {
            priceValue!.Text = offer.Price.ToString(CultureInfo.InvariantCulture);
            priceLabel!.Text = "Coins";
            selected.Color = NotOwnedFrame;
        }
    }
}
