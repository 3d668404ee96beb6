/*
 * Builds the celebration screen: a night sky with five looping fireworks, a message with three
 * navigation buttons, and the pause, rating and no-network popups. Register ties Build to the
 * screen name. Build makes the world objects first, then the FireworksSceneController, whose
 * methods serve as the click handlers and whose fields receive the message label, pause button and
 * popup roots. The popup helpers take the controller as an argument, so it has to exist before
 * they run.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Home;
using Vorrel.Runtime;
using Vorrel.Game.Content.Ui;

namespace Vorrel.Game.Content.Screens;

/// <summary>"FireworksScene": the celebration after the last level of a difficulty.</summary>
public static class FireworksScreen
{
    public const string ScreenName = "FireworksScene";

    // 160 × 90 pixels at 6 per unit: 26.7 × 15 units, a little more than the 24.9 × 14 the camera sees.
    private static readonly Sprite Night = new SpriteBuilder("fireworks-night", 160, 90, pixelsPerUnit: 6f)
        .Gradient(new Rect(0, 0, 160, 90), Color.FromHex("#141A46"), Color.FromHex("#5B2A86")).Build();

    private static readonly Sprite Spark = new SpriteBuilder("fireworks-spark", 16, 16)
        .Circle(new Vector2(8, 8), 7, Color.White).Build();

    /// <summary>
    /// One rocket is made per colour, and its index also picks its place in RocketSpots. A sixth
    /// colour without a sixth spot would fail with an index out of range.
    /// </summary>
    private static readonly Color[] Colours =
        [Palette.Coin, Color.FromHex("#FF5C8A"), Color.FromHex("#6CF0FF"), Color.FromHex("#9DFF6C"), Color.FromHex("#FF9A3D")];

    private static readonly Vector2[] RocketSpots = [new(-9.5f, 2.5f), new(-4.5f, 4.5f), new(0f, 5.5f), new(4.5f, 4.5f), new(9.5f, 2.5f)];

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        // This is half the visible height, so the camera shows 14 units from top to bottom;
        // raising it beyond 7.5 would show past the 15-unit night sprite.
        camera.OrthographicSize = 7f;
        camera.BackgroundColor = Color.FromHex("#141A46");
        var sky = scene.CreateObject("Background").AddComponent<SpriteRenderer>();
        sky.Sprite = Night;
        sky.SortingLayerName = SortingLayers.Background;
        for (int i = 0; i < Colours.Length; i++)
        {
            AddRocket(scene, i);
        }

        var canvas = UiKit.Canvas(scene, "Canvas");
        var controllerObject = scene.CreateObject("FireworksSceneController");
        // Added ahead of the controller, so the audio source is already on the object when the
        // controller is created.
        controllerObject.AddComponent<AudioSource>();
        var controller = controllerObject.AddComponent<FireworksSceneController>();
        controller.buttonClickClip = GameAudio.Get(GameSounds.Click);

        UiKit.Label(canvas, "Title", "Well done!", TypeSize.Title, UiKit.Top, new Vector2(0, 170), new Vector2(900, 70), Palette.Coin);
        // Starts empty and is handed to the controller, which holds the label for the
        // congratulation text. Wrapping lets a long text break within the 900-wide box.
        var message = UiKit.Figure(canvas, "CongratsMessage", "", TypeSize.Body, UiKit.Top, new Vector2(0, 250), new Vector2(900, 90), Color.White);
        message.Wrap = true;
        controller.congratsMessage = message;

        var size = new Vector2(220, 80);
        UiButtons.Text(canvas, "HomeButton", "Home", ButtonStyle.Primary, UiIcon.Home, UiKit.Center, new Vector2(-250, 170), size, controller.HomeButton);
        UiButtons.Text(canvas, "AllLevelsButton", "Levels", ButtonStyle.Secondary, UiIcon.Levels, UiKit.Center, new Vector2(0, 170), size, controller.AllLevelsButton);
        UiButtons.Text(canvas, "ReloadButton", "Replay", ButtonStyle.Primary, UiIcon.Replay, UiKit.Center, new Vector2(250, 170), size, controller.ReloadButton);
        controller.pauseButton = UiButtons.Round(canvas, "PauseButton", UiIcon.Pause, ButtonStyle.Secondary, UiKit.TopRight,
            new Vector2(-60, 60), 80f, controller.PauseGame).GameObject;

        // A separate canvas with a higher sort order keeps the popups above the title and buttons.
        var popups = UiKit.Canvas(scene, "PopupCanvas", sortOrder: 10);
        controller.pauseGamePopup = PausePopup(popups, controller);
        controller.rateUsPopup = RateUsPopup(popups, controller);
        controller.networkNotavailablePopup = UiPopups.Message(popups, "NetworkNotavailablePopup", "No network",
            "Connect to the internet to rate the game.", controller.CloseNetworkNotavailablePopup).Root;
    }

    private static void AddRocket(Scene scene, int index)
    {
        var rocket = scene.CreateObject("Firework" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        rocket.Transform.Position = RocketSpots[index];
        var burst = rocket.AddComponent<ParticleSystem>();
        burst.Sprite = Spark;
        burst.Looping = true;
        burst.PlayOnAwake = true;
        // Each rocket has its own period, 1.7 seconds for the first and 2.62 for the fifth, so the
        // bursts drift out of step instead of repeating as one pattern. The burst times below run
        // from 0 to 1.2 seconds, each inside its rocket's period.
        burst.Duration = 1.7f + (index * 0.23f);
        // With no steady emission, the sparks come from the burst alone.
        burst.EmissionRate = 0f;
        burst.AddBurst(0.3f * index, 70);
        burst.StartLifetime = new FloatRange(1.1f, 1.6f);
        burst.StartSpeed = new FloatRange(2f, 3.6f);
        burst.StartSize = new FloatRange(0.28f, 0.42f);
        burst.EndSizeFactor = 0.5f;
        burst.GravityModifier = 0.15f;
        burst.StartColor = Colours[index];
        // Fading to the same colour at zero alpha makes the sparks vanish without changing hue.
        burst.EndColor = Colours[index].WithAlpha(0f);
        // Sparks live at most 1.6 seconds, less than the shortest period, so one burst of 70 is
        // gone before the next and 80 is enough. Longer lifetimes or larger bursts need a higher
        // cap.
        burst.MaxParticles = 80;
    }

    private static GameObject PausePopup(GameObject canvas, FireworksSceneController controller)
    {
        // The pause button, this popup's close action and Resume share PauseGame, so a change to
        // that method affects both pausing and resuming.
        var parts = UiPopups.Create(canvas, "PauseGamePopup", "Paused", new Vector2(520, 300), controller.PauseGame);
        UiButtons.Text(parts.Body, "ResumeButton", "Resume", ButtonStyle.Primary, UiIcon.Play, UiKit.Center, new Vector2(0, 10),
            new Vector2(240, 80), controller.PauseGame);
        return parts.Root;
    }

    private static GameObject RateUsPopup(GameObject canvas, FireworksSceneController controller)
    {
        var parts = UiPopups.Create(canvas, "RateUsPopup", "Enjoying Vorrel?", new Vector2(640, 400), controller.CloseRateUsPopup);
        var text = UiKit.Label(parts.Body, "Message", "Tell other players with a rating in the store.", TypeSize.Body, UiKit.Center,
            new Vector2(0, -100), new Vector2(560, 80));
        text.Wrap = true;
        // Five stars centred on the popup at x -100 to 100, 50 apart. They are plain icons without
        // click handlers; only the two buttons below act.
        for (int star = 0; star < 5; star++)
        {
            UiKit.Icon(parts.Body, "Star" + (star + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiIcon.Star,
                UiKit.Center, new Vector2((star - 2) * 50f, -20), 46f);
        }

        UiButtons.Text(parts.Body, "RateUsButton", "Rate us", ButtonStyle.Primary, UiIcon.Star, UiKit.Center, new Vector2(-125, 85),
            new Vector2(220, 76), controller.RateUsButton);
        UiButtons.Text(parts.Body, "CloseRateUsButton", "Later", ButtonStyle.Secondary, UiIcon.Close, UiKit.Center, new Vector2(125, 85),
            new Vector2(220, 76), controller.CloseRateUsPopup);
        return parts.Root;
    }
}
