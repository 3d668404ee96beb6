/*
 * Builds the waiting screen shown before a run of Flappy Ball. It uses the same camera, ball
 * position and radius as the main screen, so the picture matches when play begins, but the ball
 * has no body or collider and only bobs through an Animator. FlappyTapToStart is the component
 * that waits for the player's tap; the rest is display. The best score is read once, while the
 * scene is built.
 */
using System.Numerics;
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Flappy;

/// <summary>"FlappyBallTapScene": the world at rest with the chosen ball hovering, the title, the best score and the tap hint.</summary>
public static class FlappyBallTapScreen
{
    /// <summary>
    /// Public so that other code can open the screen by this name without repeating the string.
    /// </summary>
    public const string ScreenName = "FlappyBallTapScene";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = FlappyLayout.CameraCentre;
        camera.AddComponent<Camera>().OrthographicSize = FlappyLayout.CameraSize;
        // The scenery is built with solid false, since nothing here has a body that could hit it.
        FlappyScenery.Build(scene, solid: false);

        var prefs = scene.Runtime.Services.Get<IPreferenceStore>();
        // Falls back to the second kind when the stored name matches none, just as
        // FlappyBallMainScreen does, so the ball shown here is the one that is played.
        var kind = Array.Find(BallKinds.All, k => k.Name == new PrefabsManager(prefs).GetBall()) ?? BallKinds.All[1];
        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = FlappyLayout.BallStart;
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = kind.Look(FlappyLayout.BallRadius);
        look.SortingLayerName = SortingLayers.Foreground;
        var hover = ball.AddComponent<Animator>();
        // The bob moves the ball around its start position, standing in for the physics of the
        // real run.
        hover.BobHeight = 0.35f;
        hover.BobRate = 0.8f;

        scene.CreateObject("FlappyTapToStart").AddComponent<FlappyTapToStart>();

        var canvas = UiKit.Canvas(scene, "Canvas");
        var card = UiKit.Panel(canvas, "TitleCard", UiKit.Top, new Vector2(0f, 150f), new Vector2(560f, 170f), Palette.PanelLight);
        // Lets a tap on the title card through, so it can start the game like a tap anywhere else.
        card.BlocksPointer = false;
        UiKit.Label(card.GameObject, "Title", "Flappy Ball", TypeSize.Title, UiKit.Top, new Vector2(0f, 55f), new Vector2(520f, 64f));
        // A player with no stored score gets the default 0, so the line is shown even before the
        // first run.
        float best = prefs.GetFloat(PreferenceKeys.FbScore, 0f);
        UiKit.Figure(card.GameObject, "BestScore", "Best: " + ArcadeText.Number(best), TypeSize.Body, UiKit.Top, new Vector2(0f, 120f),
            new Vector2(520f, 40f), Palette.Primary);
        var hint = UiKit.Figure(canvas, "TapToStartText", "Tap to start", TypeSize.Title, UiKit.Bottom, new Vector2(0f, -170f),
            new Vector2(700f, 70f), Color.White);
        // The pulse sits on the hint's own object, so the other texts keep still.
        var pulse = hint.GameObject.AddComponent<Animator>();
        pulse.PulseAmount = 0.08f;
        pulse.PulseRate = 1.2f;
        UiKit.Label(canvas, "KeysHint", "Click, Space or Up lifts the ball. Escape pauses.", TypeSize.Small, UiKit.Bottom,
            new Vector2(0f, -110f), new Vector2(700f, 30f), Color.White);
    }
}
