/*
 * Builds the trail shop along the same path as the ball shop: shared world, widgets collected in
 * Fields, then the controller, then Fill. Callbacks hold the Fields object and look up its
 * Controller when clicked, so it must be set before any click. Cards works out each card's state
 * from the coins, choice and ownership stored when the screen is built. Trails are identified by
 * number, in the stored choice and in clicks alike.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Platform;
using Vorrel.Game.Shop;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Shop;

/// <summary>"TrailsScene": the trail shop, driven by <see cref="TrailsBallsController"/>.</summary>
public static class TrailsSceneScreen
{
    public const string ScreenName = "TrailsScene";
    /// <summary>
    /// Leaves 10 units between cards 140 wide.
    /// </summary>
    private const float CardStep = 150f;
    private static readonly Lazy<Sprite> Frame = new(ShopCard.FrameSprite);

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        ShopWorld.Build(scene);
        var prefs = scene.Runtime.Services.Get<IPreferenceStore>();
        var shopObject = scene.CreateObject("TrailsBallsController");
        shopObject.AddComponent<AudioSource>();

        // Screens are built before anything in them is created, so the controller is wired last.
        var canvas = UiKit.Canvas(scene, "Canvas");
        var shop = new Fields();
        ShopChrome.Home(canvas, () => shop.Controller!.HomeButton());
        shop.Coins = ShopChrome.Coins(canvas);
        ShopChrome.Tabs(canvas, "Trails", () => shop.Controller!.BallsSceneButton(), () => { }, () => shop.Controller!.CatapultsSceneButton(),
            UiKit.TopRight, 56f);
        ShopChrome.Reload(canvas, () => shop.Controller!.ResetButton());
        var card = ShopChrome.Details(canvas, out shop.Name);
        UiKit.Label(card, "Hint", "Your ball leaves this trail in flight.", TypeSize.Small, UiKit.Top, new Vector2(0f, 92f), new Vector2(480f, 30f));
        // Trails have no speed or weight rows, so this single large figure takes their space above
        // the price line at 206.
        shop.X = UiKit.Figure(card, "xValue", "", TypeSize.Title, UiKit.Top, new Vector2(0f, 150f), new Vector2(480f, 56f), Art.Palette.Primary);
        (shop.PriceValue, shop.PriceLabel) = ShopChrome.Price(card, 206f);
        (shop.Buy, shop.Play) = ShopChrome.BuyAndPlay(card, "buyTrailButton");
        Cards(canvas, shop, prefs);
        shop.Confirm = ShopChrome.Confirm(canvas, "buyTrailPopUp", "Buy this trail?", () => shop.Controller!.BuyPlayer(),
            () => shop.Controller!.CloseBuyTrailPopUp());
        (shop.Shortage, shop.ShortageText) = ShopChrome.Shortage(canvas, () => shop.Controller!.CloseNotEnoughPointsPopup());

        // From here on the callbacks have a target; Fill must follow the creation of the widgets
        // because it copies their references only once.
        shop.Controller = shopObject.AddComponent<TrailsBallsController>();
        shop.Fill(shop.Controller);
    }

    private static void Cards(GameObject canvas, Fields shop, IPreferenceStore prefs)
    {
        var row = UiKit.Group(canvas, "TrailButtons", UiKit.Bottom, new Vector2(0f, -102f), new Vector2(1240f, 170f));
        int coins = prefs.GetInt(PreferenceKeys.Coins, 0);
        int chosen = prefs.GetInt(PreferenceKeys.TrailPrefab, 1);
        // Centres the row: eight trails would span -525 to 525, seven -450 to 450.
        float left = -(TrailCatalogue.All.Length - 1) * CardStep / 2f;
        for (int i = 0; i < TrailCatalogue.All.Length; i++)
        {
            var offer = TrailCatalogue.All[i];
            // Trail 1 counts as owned without a stored record, in keeping with its use as the
            // default choice above.
            bool owned = offer.Number == 1 || prefs.GetString(offer.OwnershipKey, "no") == "yes";
            var state = ShopCard.StateOf(owned, offer.Number == chosen, coins, offer.Price);
            int number = offer.Number;
            // Slots follow catalogue position here, while names and clicks use the number. The two
            // agree only if the catalogue lists trails 1, 2, 3 and so on in order; a ninth entry
            // would overrun the eight slots.
            shop.Images[i] = ShopCard.Create(row, "trailImage" + number.ToString(CultureInfo.InvariantCulture), new Vector2(left + (i * CardStep), 0f),
                TrailSprites.Picture(number), new Vector2(120f, 96f), offer.Price, state, () => shop.Controller!.ClickedTrailButton(number));
        }
    }

    /// <summary>The widgets built for the controller, handed over once it is added.</summary>
    private sealed class Fields
    {
        /// <summary>
        /// Slot 0 goes to trailImage1 and slot 7 to trailImage8; a slot no card fills is handed
        /// over as null.
        /// </summary>
        public readonly Button[] Images = new Button[8];
        public TrailsBallsController? Controller;
        public Label? Coins;
        public Label? Name;
        public Label? X;
        public Label? PriceValue;
        public Label? PriceLabel;
        public Button? Buy;
        public Button? Play;
        public GameObject? Confirm;
        public GameObject? Shortage;
        public Label? ShortageText;

        public void Fill(TrailsBallsController c)
        {
            (c.totalCoinsValue, c.trailNameValue, c.xValue, c.priceValue, c.priceLabel) = (Coins, Name, X, PriceValue, PriceLabel);
            (c.buyTrailButton, c.playButton) = (Buy, Play);
            (c.buyTrailPopUp, c.notEnoughPointsPopup, c.notEnoughPointsPopupText) = (Confirm, Shortage, ShortageText);
            (c.trailImage1, c.trailImage2, c.trailImage3, c.trailImage4) = (Images[0], Images[1], Images[2], Images[3]);
            (c.trailImage5, c.trailImage6, c.trailImage7, c.trailImage8) = (Images[4], Images[5], Images[6], Images[7]);
            c.borderImage = Frame.Value;
            c.buttonClickClip = GameAudio.Get(GameSounds.Click);
            // A delegate rather than a widget: the controller gets the method itself and decides
            // when to call it.
            c.dressPreview = TrailDressing.Wear;
        }
    }
}
