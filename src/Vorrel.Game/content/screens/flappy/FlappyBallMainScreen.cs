/*
 * Registers and assembles the scene in which Flappy Ball is played. Build creates the camera,
 * gravity, scenery, column pool and multiplier pickup first, then the ball, and last the HUD,
 * which needs both the BirdController and the pause script. The code only puts objects together
 * and sets their fields; play itself runs in the attached components. The ball and trail come from
 * the player's stored choices.
 */
using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Flappy;

/// <summary>
/// "FlappyBallMainScene": the chosen ball with its trail under <see cref="BirdController"/>, the pooled
/// columns, the scenery, one multiplier pickup on the way, and the HUD and popups of the run.
/// </summary>
public static class FlappyBallMainScreen
{
    /// <summary>Where the multiplier pickup starts: it scrolls in between the third and fourth columns.</summary>
    private static readonly Vector2 MultiplierStart = new(38f, -1f);

    /// <summary>
    /// The name comes from BirdController, so the registered screen and the controller's own
    /// constant can't drift apart.
    /// </summary>
    public static void Register(GameRuntime runtime) => runtime.Screens.Register(BirdController.MainScreen, Build);

    private static void Build(Scene scene)
    {
        scene.CreateObject("ADManager").AddComponent<ADManager>();
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = FlappyLayout.CameraCentre;
        camera.AddComponent<Camera>().OrthographicSize = FlappyLayout.CameraSize;
        // Set for the whole scene. The ball's fall depends on this and on its BallGravityScale, so
        // tuning either changes how a jump feels.
        scene.Physics.Gravity = new Vector2(0f, FlappyLayout.Gravity);

        FlappyScenery.Build(scene, solid: true);
        // The pool is handed the template rather than a finished column, and makes its columns
        // from it.
        scene.CreateObject("FlappyColumnPool").AddComponent<FlappyColumnPool>().columnPrefab = FlappyColumnTemplate.Create();
        BuildMultiplier(scene);

        var bird = BuildBall(scene);
        var pause = scene.CreateObject("PauseScript").AddComponent<PauseScript>();
        FlappyHud.Build(UiKit.Canvas(scene, "Canvas"), bird, pause);
    }

    /// <summary>
    /// Returns the controller so that the HUD can be wired to it.
    /// </summary>
    private static BirdController BuildBall(Scene scene)
    {
        var prefs = new PrefabsManager(scene.Runtime.Services.Get<IPreferenceStore>());
        // If the stored name matches no kind, the second entry is used, so the list must hold at
        // least two. FlappyBallTapScreen picks the same way; change both together or the ball will
        // differ between the two screens.
        var kind = Array.Find(BallKinds.All, k => k.Name == prefs.GetBall()) ?? BallKinds.All[1];

        var ball = scene.CreateObject("Ball");
        ball.Tag = "Ball";
        ball.Transform.Position = FlappyLayout.BallStart;
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = kind.Look(FlappyLayout.BallRadius);
        look.SortingLayerName = SortingLayers.Foreground;
        look.SortingOrder = 2;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = FlappyLayout.BallMass;
        body.GravityScale = FlappyLayout.BallGravityScale;
        // Keeps knocks from turning the ball, while continuous collision keeps a fast ball from
        // passing through a collider between two steps.
        body.FreezeRotation = true;
        body.ContinuousCollision = true;
        // Collider, sprite and trail all take the same BallRadius, so what the player sees matches
        // what collides.
        ball.AddComponent<CircleCollider>().Radius = FlappyLayout.BallRadius;
        ball.AddComponent<AudioSource>();
        // Spawned at the ball's own start and parented to it, so the trail follows the ball.
        scene.Spawn(TrailTemplate.Create(TrailLooks.Get(prefs.GetTrail()), FlappyLayout.BallRadius), FlappyLayout.BallStart, 0f, ball.Transform);

        var bird = ball.AddComponent<BirdController>();
        bird.jumpParticleSystem = FlappyEffects.JumpPuff;
        bird.jumpClip = GameAudio.Get(GameSounds.Jump);
        bird.buttonClickClip = GameAudio.Get(GameSounds.Click);
        bird.cameraFlashClip = GameAudio.Get(GameSounds.Whoosh);
        bird.magicChimeClip = GameAudio.Get(GameSounds.Fanfare);
        bird.coinsCollectedPS = FlappyEffects.CoinsCollected;
        bird.coinsCollectedPosition = new Vector2(0f, 2f);
        return bird;
    }

    /// <summary>
    /// A single pickup placed in the scene, outside the column pool.
    /// </summary>
    private static void BuildMultiplier(Scene scene)
    {
        var pickup = scene.CreateObject("ScoreMultiplier");
        pickup.Tag = "ScoreMultiplier";
        pickup.Transform.Position = MultiplierStart;
        pickup.AddComponent<SpriteRenderer>().Sprite = FlappyArt.Multiplier.Value;
        // Kinematic, so gravity doesn't pull it down; its travel comes from FlappyScrollingObject.
        pickup.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
        var trigger = pickup.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(0.8f, 0.8f);
        // As a trigger it reports the ball's touch without knocking it off course. The 0.8 square
        // is a little smaller than the sprite, which is 60 / 64, or about 0.94 units, across.
        trigger.IsTrigger = true;
        pickup.AddComponent<AudioSource>();
        var spin = pickup.AddComponent<Animator>();
        spin.SpinSpeed = 90f;
        pickup.AddComponent<FlappyScrollingObject>();
        var multiplier = pickup.AddComponent<ScoreMultiplierController>();
        multiplier.particleEffect = FlappyEffects.CoinSparkle;
        multiplier.magicCharmClip = GameAudio.Get(GameSounds.Coin);
    }
}
