using System.Globalization;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>
/// What the ball and trail shops share: eight numbered cards with a frame on the one in view, the coins,
/// the price, the buy-or-play buttons and the shortage popup.
/// </summary>
public abstract class ShopShelfController : Behaviour
{
    protected static readonly Color NotOwnedFrame = new(255, 0, 0, 255);

    public GameObject? notEnoughPointsPopup;
    public Label? notEnoughPointsPopupText;
    public Label? xValue;
    public Label? totalCoinsValue;
    public Label? priceLabel;
    public Label? priceValue;
    public int coins;
    public Button? playButton;
    public AudioClip? buttonClickClip;
    public AudioSource? musicSource;
    public GameObject? currentBall;

    protected IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    /// <summary>The field name of the cards without their number, as in "ballImage".</summary>
    protected abstract string CardName { get; }

    /// <summary>How errors name this shop, as in "ball shop".</summary>
    protected abstract string ShopName { get; }

    public void PlayAudio()
    {
        if (GameConstants.IS_AUDIO_ENABLED && buttonClickClip is not null)
        {
            musicSource?.PlayOneShot(buttonClickClip);
        }
    }

    /// <summary>The card of that number; numbers past the seventh give the eighth.</summary>
    protected abstract Button? Card(int number);

    protected void ShowPlay(Button? buyButton, Action onPlay)
    {
        buyButton!.GameObject.SetActive(false);
        playButton!.GameObject.SetActive(true);
        playButton.SetClick(onPlay);
    }

    protected void ShowBuy(Button? buyButton, Action onBuy)
    {
        buyButton!.GameObject.SetActive(true);
        playButton!.GameObject.SetActive(false);
        buyButton.SetClick(onBuy);
    }

    /// <summary>Takes the frame off every card and empties the price.</summary>
    protected void ClearSelection()
    {
        for (int number = 1; number <= 8; number++)
        {
            var frame = FrameOf(number);
            frame.Sprite = null;
            frame.Color = Color.Black;
        }

        Require(priceValue, nameof(priceValue)).Text = "";
        Require(priceLabel, nameof(priceLabel)).Text = "";
    }

    protected Image FrameOf(int number) =>
        Require(Card(number), CardName + number.ToString(CultureInfo.InvariantCulture)).GameObject.Require<Image>();

    protected void ShowCoins(int value) => Require(totalCoinsValue, nameof(totalCoinsValue)).Text = value.ToString(CultureInfo.InvariantCulture);

    protected T Require<T>(T? field, string name) where T : class =>
        field ?? throw new InvalidOperationException($"The {ShopName}'s '{name}' is not set.");
}
