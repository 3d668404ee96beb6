/*
 * Runs the trail shelf of the shop, where the chosen ball is previewed with one trail and the
 * player can play with that trail or buy it. Opening the screen and clicking a numbered button
 * both go through CreateBall, Initilize and SelectedPlayer: the first builds the preview, the
 * second wires the play or buy button, the third writes frame, name and price. Ownership is read
 * from the preferences on each pass, so the display follows the stored flags; trail 1 skips that
 * check and is always playable.
 */
using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>
/// The trail shop: the chosen ball on its catapult, the trails as numbered buttons, and buying a trail with
/// coins or playing on from the level page of the current level.
/// </summary>
public sealed partial class TrailsBallsController : ShopShelfController
{
    public GameObject? buyTrailPopUp;
    public Label? trailNameValue;
    public Button? buyTrailButton;
    public string selectedBall = BallCatalogue.FreeBall;
    public int trail_for_buttons = 1;
    public Button? trailImage1;
    public Button? trailImage2;
    public Button? trailImage3;
    public Button? trailImage4;
    public Button? trailImage5;
    public Button? trailImage6;
    public Button? trailImage7;
    public Button? trailImage8;
    public Sprite? borderImage;

    /// <summary>Puts the look of a trail on the preview, so the trail in view is the one the ball draws.</summary>
    public Action<GameObject, int>? dressPreview;

    protected override void OnCreate()
    {
        Require(buyTrailButton, nameof(buyTrailButton)).GameObject.SetActive(true);
        Require(playButton, nameof(playButton)).GameObject.SetActive(true);
        coins = Prefs.GetInt(PreferenceKeys.Coins, 0);
        ShowCoins(coins);
        selectedBall = Prefs.GetString(PreferenceKeys.BallPrefab, BallCatalogue.FreeBall);
        int trail = Prefs.GetInt(PreferenceKeys.TrailPrefab, 1);
        CreateBall(trail);
        Initilize(trail);
        SelectedPlayer(trail);
        // Needed when the stored trail is not owned: Initilize then takes the buy path, which does
        // not set this field.
        trail_for_buttons = trail;
        musicSource = GameObject.GetComponent<AudioSource>();
    }

    public void ClickedTrailButton(int trail_no)
    {
        PlayAudio();
        // Must come before CreateBall, which overwrites currentBall and with it the reference to
        // the old preview.
        ShopPreview.Release(Scene, currentBall);
        CreateBall(trail_no);
        Initilize(trail_no);
        SelectedPlayer(trail_no);
    }

    /// <summary>The preview always shows the chosen ball, wearing the trail in view.</summary>
    public void CreateBall(int trail)
    {
        currentBall = ShopPreview.Create(Scene, selectedBall);
        if (currentBall is not null && TrailCatalogue.Find(trail) is not null)
        {
            dressPreview?.Invoke(currentBall, trail);
        }
    }

    public void Initilize(int trail)
    {
        if (trail == 1)
        {
            ResetPlayButton(1);
        }
        else if (TrailCatalogue.Find(trail) is { } offer)
        {
            // A missing key counts as "no". The comparison is exact, so a stored value other than
            // "yes" or "no" rewires neither button.
            string owned = Prefs.GetString(offer.OwnershipKey, "no");
            if (owned == "yes")
            {
                ResetPlayButton(trail);
            }
            else if (owned == "no")
            {
                ResetBuyButton(trail);
            }
        }
    }

    public void ResetPlayButton(int trail)
    {
        trail_for_buttons = trail;
        ShowPlay(buyTrailButton, () => PlayButton1(trail));
    }

    public void ResetBuyButton(int trail)
    {
        ShowBuy(buyTrailButton, () => SelectPlayer(trail));
    }

    /// <summary>
    /// An unknown trail number ends with the selection cleared and no label written here.
    /// </summary>
    public void SelectedPlayer(int trail)
    {
        ClearSelection();
        var offer = TrailCatalogue.Find(trail);
        if (offer is null)
        {
            return;
        }

        var selected = FrameOf(trail);
        selected.Sprite = borderImage;
        selected.Color = TrailCatalogue.Frame;
        Require(trailNameValue, nameof(trailNameValue)).Text = offer.Name;
        Require(xValue, nameof(xValue)).Text = offer.XText;
        if (trail == 1)
        {
            // Trail 1 becomes the stored trail as soon as it is shown; other trails are only
            // displayed by this method.
            Prefs.SetInt(PreferenceKeys.TrailPrefab, 1);
            return;
        }

        priceValue!.Text = offer.Price.ToString(CultureInfo.InvariantCulture);
        priceLabel!.Text = "Coins";
        // Price and label are filled in first and blanked again for an owned trail, while an
        // unowned one keeps them and gets a different frame colour.
        if (Prefs.GetString(offer.OwnershipKey, "no") == "yes")
        {
            priceValue.Text = "";
            priceLabel.Text = "";
        }
        else
        {
            selected.Color = NotOwnedFrame;
        }
    }
}
