using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Home;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>
/// The frame every home shares: the advertising manager, a camera over the home's sky, the title plate,
/// the carousel arrows, the scoreboard and gift buttons, the play button and the notice popups.
/// </summary>
public static class HomeScreenKit
{
    /// <summary>Half the height of the homes' view in world units; the fireworks rise from its bottom edge.</summary>
    public const float CameraSize = 12f;

    public static readonly Vector2 Gravity = new(0f, -9.81f);

    /// <summary>Builds the world and the canvas and returns the canvas for the home's own widgets.</summary>
    public static GameObject Frame(Scene scene, HomeLook look)
    {
        scene.CreateObject("ADManager").AddComponent<ADManager>();
        scene.Physics.Gravity = Gravity;
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = look.SkyTop;
        var backdrop = scene.CreateObject("Backdrop");
        var sky = backdrop.AddComponent<SpriteRenderer>();
        sky.Sprite = HomeArt.Sky(look);
        sky.SortingLayerName = SortingLayers.Background;
        var drift = backdrop.AddComponent<ParallaxDrift>();
        drift.LayerWidth = HomeArt.LayerWidth;
        drift.Add("Clouds", HomeArt.Clouds(look), order: 1, speed: 0.5f);
        drift.Add("Hills", HomeArt.Hills(look), order: 2, speed: 0.15f);

        var canvas = UiKit.Canvas(scene, "Canvas");
        var plate = UiKit.Panel(canvas, "TitlePlate", UiKit.Top, new Vector2(0f, 92f), new Vector2(520f, 128f), look.Accent);
        plate.CornerRadius = 28f;
        UiKit.Label(plate.GameObject, "Title", look.Title, TypeSize.Title, UiKit.Center, new Vector2(0f, -16f), new Vector2(500f, 60f), Color.White);
        UiKit.Figure(plate.GameObject, "Tagline", look.Tagline, TypeSize.Small, UiKit.Center, new Vector2(0f, 34f), new Vector2(500f, 30f), Color.White);
        return canvas;
    }

    /// <summary>The ring's arrows at the middle of the left and right edges.</summary>
    public static void Carousel(GameObject canvas, Action left, Action right)
    {
        IconButton(canvas, "LeftButton", UiIcon.ArrowLeft, ButtonStyle.Secondary, new Vector2(0f, 0.5f), new Vector2(72f, 0f), 96f, left);
        IconButton(canvas, "RightButton", UiIcon.ArrowRight, ButtonStyle.Secondary, new Vector2(1f, 0.5f), new Vector2(-72f, 0f), 96f, right);
    }

    public static Button Play(GameObject canvas, string name, Action onClick) =>
        UiButtons.Text(canvas, name, "Play", ButtonStyle.Primary, UiIcon.Play, UiKit.Center, new Vector2(0f, 150f), new Vector2(300f, 96f), onClick);

    public static void Scoreboard(GameObject canvas, string name, Action onClick) =>
        IconButton(canvas, name, UiIcon.Trophy, ButtonStyle.Secondary, UiKit.TopRight, new Vector2(-60f, 60f), 80f, onClick);

    /// <summary>A panel under the title for the home's figures.</summary>
    public static GameObject StatsCard(GameObject canvas, float height) =>
        UiKit.Panel(canvas, "Stats", UiKit.Center, new Vector2(0f, -10f), new Vector2(400f, height), Color.White.WithAlpha(0.82f)).GameObject;

    /// <summary>The stats card holding just the home's best score; returns its label.</summary>
    public static Label Highscore(GameObject canvas) =>
        UiKit.Figure(StatsCard(canvas, 90f), "HighscoreText", "", TypeSize.Title, UiKit.Center, Vector2.Zero, new Vector2(380f, 70f));

    /// <summary>The thanks for taking a social offer and the gift's confirmation.</summary>
    public static void OfferThanks(SocialOfferHomeController home, GameObject canvas, string thanks)
    {
        home.congratsPopup = HomeScene1Popups.Congratulations(canvas, thanks, home.CloseCongratsPopup);
        home.adsManagerCongratsPopUp = HomeGiftKit.Build(home, canvas, "AdsManagerCongratsPopUp", home.CloseAdsManagerCongratsPopUp);
    }

    /// <summary>A round button with a home icon; the kit's icon slot stays empty.</summary>
    public static Button IconButton(GameObject parent, string name, UiIcon icon, ButtonStyle style, Vector2 anchor, Vector2 offset,
        float size, Action onClick)
    {
        var button = UiButtons.Round(parent, name, UiIcon.None, style, anchor, offset, size, onClick);
        UiKit.Picture(button.GameObject, "HomeIcon", UiIcons.Get(icon), UiKit.Center, Vector2.Zero, size * 0.6f);
        return button;
    }

    /// <summary>A row of round social buttons along the bottom edge, the shown ones centred as buttons come and go.</summary>
    public static void BottomRow(GameObject canvas, params (string Name, UiIcon Icon, Action OnClick)[] buttons)
    {
        var row = new GameObject[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, icon, onClick) = buttons[i];
            row[i] = IconButton(canvas, name, icon, ButtonStyle.Secondary, UiKit.Bottom, new Vector2(0f, -62f), 84f, onClick).GameObject;
        }

        CentredRow.Arrange(canvas, 104f, row);
    }

    /// <summary>Sets the home's sounds.</summary>
    public static void Wire(HomeController home)
    {
        home.GameObject.AddComponent<AudioSource>();
        home.buttonClickClip = GameAudio.Get(GameSounds.Click);
    }

    /// <summary>
    /// The notice popups every home has. Built last, so they draw over the home's cards, buttons and
    /// offers, the gift popup among them, whose video can fail.
    /// </summary>
    public static void Notices(HomeController home, GameObject canvas)
    {
        home.networkNotavailablePopup = UiPopups.Message(canvas, "NetworkNotavailablePopup", "No network",
            "You are offline. Connect to the internet and try again.", home.CloseNetworkNotavailablePopup).Root;
        home.adsManagerErrorPopUp = UiPopups.Message(canvas, "AdsManagerErrorPopUp", "No video",
            "The video could not be loaded. Please try again later.", home.CloseAdsManagerErrorPopUp).Root;
    }
}
