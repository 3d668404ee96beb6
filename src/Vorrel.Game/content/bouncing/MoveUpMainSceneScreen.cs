/*
 * Builds the playable climb scene in dependency order. The ball comes first because the camera
 * follows its transform and the interface writes sounds and labels into its run controller. The
 * spawner then takes the registered chunk templates, the destroyer is placed, and the interface is
 * laid over the scene. Register has to run before the screen opens, since it also registers the
 * templates that Build looks up.
 */
using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Content.Screens.Arcade;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Bouncing;

/// <summary>
/// "MoveUpMainScene": the portrait climb — the ball with its run controller, the chunk spawner, the
/// destroyer and the sky — with the stands and score on top and the run's popups.
/// </summary>
public static class MoveUpMainSceneScreen
{
    public const string ScreenName = "MoveUpMainScene";

    /// <summary>Half the view's height; the portrait view is then 9 units across.</summary>
    public const float CameraSize = 8f;

    /// <summary>
    /// Sets the collider, the trail width and the size of the shop looks, and the start page's
    /// preview uses it too. MoveUpArt.Ball() is not given this value.
    /// </summary>
    public const float BallRadius = 0.35f;

    /// <summary>The destroyer's deadly top lies this far below its position, a little under the stand that went.</summary>
    public const float DestroyerReach = 9f;

    public static void Register(GameRuntime runtime)
    {
        MoveUpChunkTemplates.Register(runtime);
        runtime.Screens.Register(ScreenName, Build);
    }

    private static void Build(Scene scene)
    {
        // The advertising manager first, so its first frame (which creates the banner) runs before the run's.
        scene.CreateObject("ADManager").AddComponent<ADManager>();
        // The ball multiplies this by its gravity scale of 5, so it falls at about 49 units per
        // second squared.
        scene.Physics.Gravity = new Vector2(0f, -9.81f);
        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        // The sky looks up the Camera on its own object when it is created, so the camera must be
        // added before it. It picks its shade from this object's height.
        cameraObject.AddComponent<MoveUpSky>();

        var ball = Ball(scene);
        cameraObject.AddComponent<MoveUpFollowCamera>().player = ball.Transform;

        var spawner = scene.CreateObject("MoveUpChallengeController").AddComponent<MoveUpChallengeController>();
        spawner.challenges = MoveUpChunkTemplates.All(scene.Runtime);
        Destroyer(scene);
        Interface(scene, ball.Require<MoveUpBallController>());
    }

    private static void Interface(Scene scene, MoveUpBallController run)
    {
        run.buttonClickClip = GameAudio.Get(GameSounds.Click);
        run.cameraFlashClip = GameAudio.Get(GameSounds.Whoosh);
        run.magicChimeClip = GameAudio.Get(GameSounds.Fanfare);
        var canvas = UiKit.Canvas(scene, "Canvas");
        Hud(canvas, run);
        ArcadeRunNotices.BuildTask(canvas, run, UiKit.Top, new Vector2(0f, 150f));
        // The popup is reached through its label: the value label's parent is the panel to show or
        // hide. BuildTask must therefore run first, and the label must stay a direct child of that
        // panel.
        run.levelTaskPopUp = run.levelTaskValue.GameObject.Transform.Parent!.GameObject;
        ArcadeRunNotices.BuildPause(canvas, run, scene.CreateObject("PauseScript").AddComponent<PauseScript>(), UiKit.TopLeft, new Vector2(56f, 60f));
        var labels = ArcadeGameOverPopup.Build(canvas, run, new("gameOverScore", "gameOverHighScore", "gameOverCoins", null, null));
        (run.gameOverScore, run.gameOverHighScore, run.gameOverCoins) = (labels.Score, labels.Best, labels.Coins);
        ArcadeSaveMePopup.Build(canvas, run, closeShownAtOpen: true);
        ArcadeRunNotices.BuildErrors(canvas, run);
    }

    /// <summary>Stands climbed and the score, in two pills along the top.</summary>
    private static void Hud(GameObject canvas, MoveUpBallController run)
    {
        // The pills are 260 apart and 220 wide, which leaves a gap of 40 between them. Widening a
        // pill means moving both offsets.
        run.standsCountValue = Pill(canvas, "Stands", "standsCountValue", new Vector2(-130f, 60f), Art.Palette.Secondary);
        run.scoreValue = Pill(canvas, "Score", "scoreValue", new Vector2(130f, 60f), Art.Palette.Primary);
    }

    private static Label Pill(GameObject canvas, string caption, string name, Vector2 offset, Color color)
    {
        var pill = UiKit.Panel(canvas, caption + "Pill", UiKit.Top, offset, new Vector2(220f, 64f), color);
        // Half the pill's height of 64, which makes the ends full half circles.
        pill.CornerRadius = 32f;
        // The pills only display figures, so they let the pointer through to whatever lies
        // beneath.
        pill.BlocksPointer = false;
        UiKit.Label(pill.GameObject, caption + "Caption", caption, TypeSize.Small, new Vector2(0f, 0.5f), new Vector2(52f, 0f),
            new Vector2(90f, 40f), Color.White);
        return UiKit.Figure(pill.GameObject, name, "0", TypeSize.Body, new Vector2(1f, 0.5f), new Vector2(-60f, 0f),
            new Vector2(110f, 48f), Color.White);
    }

    private static GameObject Ball(Scene scene)
    {
        var ball = scene.CreateObject("Ball");
        ball.Tag = "Ball";
        ball.Transform.Position = new Vector2(0f, 2f);
        var body = ball.AddComponent<Rigidbody>();
        body.GravityScale = 5f;
        body.FreezeRotation = true;
        // A fast fall can cover more than a thin stand's height in one physics step; continuous
        // collision keeps the ball from passing through.
        body.ContinuousCollision = true;
        var shape = ball.AddComponent<CircleCollider>();
        shape.Radius = BallRadius;
        shape.Friction = 0f;
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = MoveUpArt.Ball();
        look.SortingLayerName = SortingLayers.Foreground;
        ball.AddComponent<AudioSource>();
        var run = ball.AddComponent<MoveUpBallController>();
        // The squash effect needs the run controller, so that component is added first.
        ball.AddComponent<MoveUpBallSquash>().ball = run;
        var tail = ball.AddComponent<MoveUpBallTailController>();
        // A slimmer ribbon than the catapult's: the climb's trail zigzags across the whole screen.
        tail.trail8 = TrailTemplate.Create(TrailLooks.Get(8), BallRadius * 0.55f);
        var looks = ball.AddComponent<MoveUpLoadSelectedBall>();
        // The fields count from 1 and the catalogue from 0, so ball1 takes entry 0 and ball8 entry
        // 7. Reordering BallKinds.All changes which look each field gets.
        looks.ball1 = Look(0);
        looks.ball2 = Look(1);
        looks.ball3 = Look(2);
        looks.ball4 = Look(3);
        looks.ball5 = Look(4);
        looks.ball6 = Look(5);
        looks.ball7 = Look(6);
        looks.ball8 = Look(7);
        return ball;
    }

    /// <summary>A shop ball's look, sized to this ball, drawn over the tinted base.</summary>
    private static ObjectTemplate Look(int index)
    {
        // Only the name and the drawing function are taken from the catapult's catalogue. The look
        // is drawn at this scene's radius, so the bowling ball, 0.52 there, is 0.35 here.
        var kind = BallKinds.All[index];
        return new ObjectTemplate(kind.Name, root =>
        {
            var look = root.AddComponent<SpriteRenderer>();
            look.Sprite = kind.Look(BallRadius);
            look.SortingLayerName = SortingLayers.Foreground;
            look.SortingOrder = 2;
        });
    }

    private static void Destroyer(Scene scene)
    {
        var destroyer = scene.CreateObject("Destroyer");
        // Shares its tag with the spiky enemies, so code that tests the tag treats touching either
        // one alike.
        destroyer.Tag = "Enemy";
        var body = destroyer.AddComponent<Rigidbody>();
        // Without gravity the destroyer does not drop away; its height is left to its behaviour.
        body.GravityScale = 0f;
        var jaw = destroyer.AddComponent<BoxCollider>();
        jaw.Size = new Vector2(14f, 20f);
        // The box is 20 high and centred at -9 - 10 = -19, so it covers -29 to -9 and its top sits
        // exactly DestroyerReach below the object. The 10 is half the box's height and must change
        // with it. At 14 wide it extends 2.5 past each side of the 9-unit view when centred.
        jaw.Offset = new Vector2(0f, -DestroyerReach - 10f);
        jaw.IsTrigger = true;
        var look = destroyer.AddChild("Jaw").AddComponent<SpriteRenderer>();
        look.Sprite = MoveUpArt.Destroyer(10f, 12f);
        // The 6 is half of the 12 passed to the art, just as the collider's 10 is half of its 20,
        // so that picture and trigger start at the same height.
        look.Transform.LocalPosition = new Vector2(0f, -DestroyerReach - 6f);
        look.SortingLayerName = SortingLayers.Foreground;
        destroyer.AddComponent<MoveUpBallDestroyerStand>();
    }
}
