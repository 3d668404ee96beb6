/*
 * Builds the ball shop whenever the runtime opens the screen registered as BallsScene. Build lays
 * down the shared shop world, then makes the widgets, keeping those the controller needs in one
 * Fields object, and adds the controller last. Button callbacks reach the controller through that
 * same object, so they can be made before it exists. Cards reads the stored coins, choice and
 * ownership at build time to decide how each ball's card looks.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Platform;
using Vorrel.Game.Shop;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Shop;

/// <summary>"BallsScene": the ball shop, driven by <see cref="ShopBallsController"/>.</summary>
public static class BallsSceneScreen
{
    public const string ScreenName = "BallsScene";
    /// <summary>
    /// Cards are 140 units wide, so a step of 152 leaves a gap of 12 between neighbours.
    /// </summary>
    private const float CardStep = 152f;
    /// <summary>
    /// Built on the first read of Value and then shared by later visits to the screen.
    /// </summary>
    private static readonly Lazy<Sprite> Frame = new(ShopCard.FrameSprite);

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        ShopWorld.Build(scene);
        var prefs = scene.Runtime.Services.Get<IPreferenceStore>();
        var shopObject = scene.CreateObject("ShopBallsController");
        shopObject.AddComponent<AudioSource>();

        // Screens are built before anything in them is created, so the controller is wired last.
        var canvas = UiKit.Canvas(scene, "Canvas");
        // The callbacks below capture this object, not the controller, and read Controller only
        // when clicked. It is null until the end of Build, so none of them may run earlier.
        var shop = new Fields();
        ShopChrome.Home(canvas, () => shop.Controller!.HomeButton());
        shop.Coins = ShopChrome.Coins(canvas);
        ShopChrome.Tabs(canvas, "Balls", () => { }, () => shop.Controller!.TrailSceneButton(), () => shop.Controller!.CatapultsSceneButton(),
            UiKit.TopRight, 56f);
        ShopChrome.Reload(canvas, () => shop.Controller!.ResetButton());
        Games(canvas, shop);
        Details(canvas, shop);
        Cards(canvas, shop, prefs);
        shop.Confirm = ShopChrome.Confirm(canvas, "buyPlayerPopUp", "Buy this ball?", () => shop.Controller!.BuyPlayer(),
            () => shop.Controller!.CloseBuyPlayerPopUp());
        (shop.Shortage, shop.ShortageText) = ShopChrome.Shortage(canvas, () => shop.Controller!.CloseNotEnoughPointsPopup());

        shop.Controller = shopObject.AddComponent<ShopBallsController>();
        // Fill copies the references as they stand, so a widget stored in Fields after this call
        // would not reach the controller.
        shop.Fill(shop.Controller);
    }

    private static void Games(GameObject canvas, Fields shop)
    {
        var size = new Vector2(200f, 56f);
        UiButtons.Text(canvas, "FreeSceneButton", "Free play", ButtonStyle.Secondary, UiIcon.Play, UiKit.TopLeft, new Vector2(125f, 140f), size,
            () => shop.Controller!.FreeSceneButton());
        UiButtons.Text(canvas, "FlappySceneButton", "Flappy", ButtonStyle.Secondary, UiIcon.Play, UiKit.TopLeft, new Vector2(335f, 140f), size,
            () => shop.Controller!.FlappySceneButton());
        UiButtons.Text(canvas, "LineRunButton", "Line Run", ButtonStyle.Secondary, UiIcon.Play, UiKit.TopLeft, new Vector2(545f, 140f), size,
            () => shop.Controller!.LineRunButton());
    }

    private static void Details(GameObject canvas, Fields shop)
    {
        var card = ShopChrome.Details(canvas, out shop.Name);
        shop.Speed = ShopChrome.Row(card, "speedValue", "Speed", 86f);
        shop.Weight = ShopChrome.Row(card, "weightValue", "Weight", 124f);
        shop.X = ShopChrome.Row(card, "xValue", "Score", 162f);
        (shop.PriceValue, shop.PriceLabel) = ShopChrome.Price(card, 206f);
        (shop.Buy, shop.Play) = ShopChrome.BuyAndPlay(card, "buyBallButton");
    }

    private static void Cards(GameObject canvas, Fields shop, IPreferenceStore prefs)
    {
        var row = UiKit.Group(canvas, "BallButtons", UiKit.Bottom, new Vector2(0f, -102f), new Vector2(1240f, 170f));
        int coins = prefs.GetInt(PreferenceKeys.Coins, 0);
        string chosen = prefs.GetString(PreferenceKeys.BallPrefab, BallCatalogue.FreeBall);
        // Half the span goes left of centre, so the row stays centred for any catalogue length:
        // seven offers would run from -456 to 456.
        float left = -(BallCatalogue.All.Length - 1) * CardStep / 2f;

        // "ball1" is known to the levels but not sold: its button exists and stays hidden.
        shop.Images[0] = UiKit.Hidden(ShopCard.Create(row, "ballImage1", Vector2.Zero, null, Vector2.One, 0, ShopCardState.Owned, () => { }));
        // The slot is the ball's number minus one, so this card takes slot 0, and an offer
        // numbered 1 would replace it in the loop below.
        for (int i = 0; i < BallCatalogue.All.Length; i++)
        {
            var offer = BallCatalogue.All[i];
            // The free ball needs no stored record; any other counts as owned only if its key
            // holds exactly "yes", and a missing key reads as "no".
            bool owned = offer.Key == BallCatalogue.FreeBall || prefs.GetString(offer.OwnershipKey, "no") == "yes";
            // A chosen ball shows as in use only if it is also owned; otherwise its price decides.
            var state = ShopCard.StateOf(owned, offer.Key == chosen, coins, offer.Price);
            string key = offer.Key;
            // Stored by ball number, not by loop position, so the catalogue may be in any order,
            // but numbers must stay within 1 to 8 or the index falls outside Images.
            shop.Images[offer.Number - 1] = ShopCard.Create(row, "ballImage" + offer.Number.ToString(CultureInfo.InvariantCulture),
                new Vector2(left + (i * CardStep), 0f), BallButtonSprites.Get(offer.Number), new Vector2(92f, 92f), offer.Price, state,
                () => shop.Controller!.ClickedBallButton(key));
        }
    }

    /// <summary>The widgets built for the controller, handed over when it is added.</summary>
    private sealed class Fields
    {
        public readonly Button[] Images = new Button[8];
        public ShopBallsController? Controller;
        public Label? Coins;
        public Label? Name;
        public Label? Speed;
        public Label? Weight;
        public Label? X;
        public Label? PriceValue;
        public Label? PriceLabel;
        public Button? Buy;
        public Button? Play;
        public GameObject? Confirm;
        public GameObject? Shortage;
        public Label? ShortageText;

        public void Fill(ShopBallsController c)
        {
            (c.totalCoinsValue, c.ballNameValue, c.speedValue, c.weightValue, c.xValue) = (Coins, Name, Speed, Weight, X);
            (c.priceValue, c.priceLabel, c.buyBallButton, c.playButton) = (PriceValue, PriceLabel, Buy, Play);
            (c.buyPlayerPopUp, c.notEnoughPointsPopup, c.notEnoughPointsPopupText) = (Confirm, Shortage, ShortageText);
            (c.ballImage1, c.ballImage2, c.ballImage3, c.ballImage4) = (Images[0], Images[1], Images[2], Images[3]);
            (c.ballImage5, c.ballImage6, c.ballImage7, c.ballImage8) = (Images[4], Images[5], Images[6], Images[7]);
            c.ballBorderImage = Frame.Value;
            c.buttonClickClip = GameAudio.Get(GameSounds.Click);
        }
    }
}
