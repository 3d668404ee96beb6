using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Home;
using Vorrel.Runtime;
using static Vorrel.Game.Content.Screens.MenuWidgets;

namespace Vorrel.Game.Content.Screens;

/// <summary>"FireworksScene": the celebration after the last level of a difficulty.</summary>
public static class FireworksScreen
{
    public const string ScreenName = "FireworksScene";

    private static readonly Sprite Night = new SpriteBuilder("fireworks-night", 64, 256)
        .Gradient(new Rect(0, 0, 64, 256), Color.FromHex("#141A46"), Color.FromHex("#5B2A86")).Build();

    private static readonly Sprite Spark = new SpriteBuilder("fireworks-spark", 16, 16)
        .Circle(new Vector2(8, 8), 7, Color.White).Build();

    private static readonly Color[] Colours =
        [Palette.Coin, Color.FromHex("#FF5C8A"), Color.FromHex("#6CF0FF"), Color.FromHex("#9DFF6C"), Color.FromHex("#FF9A3D")];

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.BackgroundColor = Color.FromHex("#141A46");
        var backdrop = Canvas(scene, "BackdropCanvas", order: -10);
        Picture(backdrop, "Background", Center, Vector2.Zero, scene.Runtime.Screen.Size, Night);
        for (int i = 0; i < Colours.Length; i++)
        {
            AddRocket(scene, i);
        }

        var canvas = Canvas(scene, "Canvas");
        var controllerObject = scene.CreateObject("FireworksSceneController");
        controllerObject.AddComponent<AudioSource>();
        var controller = controllerObject.AddComponent<FireworksSceneController>();
        controller.buttonClickClip = Click;

        Text(canvas, "Title", Top, new Vector2(0, 170), new Vector2(900, 70), "Well done!", Title, Palette.Coin, bold: true);
        var message = Text(canvas, "CongratsMessage", Top, new Vector2(0, 250), new Vector2(900, 90), "", Body, Color.White, bold: true);
        message.Wrap = true;
        controller.congratsMessage = message;

        Button(canvas, "HomeButton", Center, new Vector2(-250, 170), new Vector2(220, 80), Palette.Primary, "Home", MenuArt.Home, controller.HomeButton);
        Button(canvas, "AllLevelsButton", Center, new Vector2(0, 170), new Vector2(220, 80), Palette.Secondary, "Levels", MenuArt.Grid, controller.AllLevelsButton);
        Button(canvas, "ReloadButton", Center, new Vector2(250, 170), new Vector2(220, 80), Palette.Primary, "Replay", MenuArt.Replay, controller.ReloadButton);
        controller.pauseButton = Button(canvas, "PauseButton", TopRight, new Vector2(-60, 60), new Vector2(80, 80),
            Palette.Secondary, "", MenuArt.Pause, controller.PauseGame).GameObject;

        var popups = Canvas(scene, "PopupCanvas", order: 10);
        controller.pauseGamePopup = PausePopup(popups, controller);
        controller.rateUsPopup = RateUsPopup(popups, controller);
        controller.networkNotavailablePopup = NetworkPopup(popups, controller);
    }

    private static void AddRocket(Scene scene, int index)
    {
        var rocket = scene.CreateObject("Firework" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        rocket.Transform.Position = new Vector2(-10f + (index * 5f), 2.5f + ((index % 2) * 2f));
        var burst = rocket.AddComponent<ParticleSystem>();
        burst.Sprite = Spark;
        burst.Looping = true;
        burst.PlayOnAwake = true;
        burst.Duration = 1.7f + (index * 0.23f);
        burst.EmissionRate = 0f;
        burst.AddBurst(0.1f * index, 70);
        burst.StartLifetime = new FloatRange(0.9f, 1.4f);
        burst.StartSpeed = new FloatRange(2.5f, 4.5f);
        burst.StartSize = new FloatRange(0.12f, 0.22f);
        burst.EndSizeFactor = 0.4f;
        burst.GravityModifier = 0.25f;
        burst.StartColor = Colours[index];
        burst.EndColor = Colours[index].WithAlpha(0f);
        burst.MaxParticles = 80;
    }

    private static GameObject PausePopup(GameObject canvas, FireworksSceneController controller)
    {
        var popup = Popup(canvas, "PauseGamePopup", new Vector2(520, 300), "Paused", out var card);
        var resume = Button(card, "ResumeButton", Center, new Vector2(0, 50), new Vector2(240, 80), Palette.Primary, "Resume", MenuArt.Play, controller.PauseGame);
        popup.Require<Popup>().CloseButton = resume;
        return popup;
    }

    private static GameObject RateUsPopup(GameObject canvas, FireworksSceneController controller)
    {
        var popup = Popup(canvas, "RateUsPopup", new Vector2(640, 380), "Enjoying Vorrel?", out var card);
        var text = Text(card, "Message", Center, new Vector2(0, -30), new Vector2(560, 90), "Tell other players with a rating in the store.", Body, Palette.Ink);
        text.Wrap = true;
        for (int star = 0; star < 5; star++)
        {
            Picture(card, "Star" + (star + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Center,
                new Vector2((star - 2) * 46f, 34), new Vector2(40, 40), MenuArt.Star);
        }

        Button(card, "RateUsButton", Center, new Vector2(-120, 120), new Vector2(220, 76), Palette.Primary, "Rate us", MenuArt.Store, controller.RateUsButton);
        var later = Button(card, "CloseRateUsButton", Center, new Vector2(120, 120), new Vector2(220, 76), Palette.Secondary, "Later", MenuArt.Close, controller.CloseRateUsPopup);
        popup.Require<Popup>().CloseButton = later;
        return popup;
    }

    private static GameObject NetworkPopup(GameObject canvas, FireworksSceneController controller)
    {
        var popup = Popup(canvas, "NetworkNotavailablePopup", new Vector2(600, 320), "No network", out var card);
        var text = Text(card, "Message", Center, new Vector2(0, -10), new Vector2(520, 80), "Connect to the internet to rate the game.", Body, Palette.Ink);
        text.Wrap = true;
        var ok = Button(card, "CloseNetworkButton", Center, new Vector2(0, 90), new Vector2(200, 72), Palette.Primary, "OK", null, controller.CloseNetworkNotavailablePopup);
        popup.Require<Popup>().CloseButton = ok;
        return popup;
    }
}
