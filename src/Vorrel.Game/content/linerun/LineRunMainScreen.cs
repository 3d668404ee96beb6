/*
 * Assembles the playable Line Run scene. Register ties the screen's name to Build, which sets
 * gravity and camera, then adds the backdrop, ground, floor, ball, interface and chunk spawner.
 * The ball stays near its mark while the world streams left, so what looks like ground and what
 * carries the ball are separate objects: AddGround makes the moving picture and AddFloor the still
 * collider. AddBall returns the controller, which the interface then needs to fill in its labels.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Catapult;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>
/// "LineRunMainScene": the sky and hills, the scrolling ground, the runner on its mark and the chunk
/// spawner right of the view.
/// </summary>
public static class LineRunMainScreen
{
    /// <summary>
    /// Given as a positive strength; Build negates it, since y points up in the world.
    /// </summary>
    public const float Gravity = 50f;
    public const float CameraSize = 6f;
    public static readonly Vector2 CameraAt = new(0f, -0.5f);
    /// <summary>
    /// With a camera of size 6 at 16:9 the view ends about 10.7 units right of the centre, so
    /// chunks start well out of sight at 24. A wider view or camera needs this moved too.
    /// </summary>
    public static readonly Vector2 SpawnPoint = new(24f, 0f);
    private const float GroundLength = 40f;
    private const float GroundDepth = 2f;
    private const float BallRadius = 0.5f;

    /// <summary>Drawn once: the window host keeps one texture per sprite.</summary>
    private static readonly ConcurrentDictionary<string, Sprite> BallLooks = new();

    /// <summary>
    /// The catalogue is read inside the callback, when the screen is built, so registering does not
    /// itself load the chunks.
    /// </summary>
    public static void Register(GameRuntime runtime) =>
        runtime.Screens.Register(LineRunBallController.MainScreen, scene => Build(scene, LineRunChunks.All));

    /// <summary>Builds the screen with its chunks drawn from <paramref name="challenges"/>.</summary>
    public static void Build(Scene scene, IReadOnlyList<ObjectTemplate> challenges)
    {
        scene.CreateObject("ADManager").AddComponent<ADManager>();
        scene.Physics.Gravity = new Vector2(0f, -Gravity);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = CameraAt;
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = CameraSize;
        lens.BackgroundColor = Palette.SkyBottom;
        LineRunBackdrop.Build(scene, CameraAt, CameraSize);

        // The pieces are centred at 0 and 40 and each is 40 long, so they meet at x = 20 and
        // together cover -20 to 60.
        for (int i = 0; i < 2; i++)
        {
            AddGround(scene, i * GroundLength);
        }

        AddFloor(scene);

        // The argument is evaluated first, so the ball and its controller exist before the
        // interface is built around them.
        LineRunHud.Build(scene, AddBall(scene));
        var spawner = scene.CreateObject("Challenges");
        var spawnPoint = scene.CreateObject("ChallengesSpawnPoint");
        spawnPoint.Transform.Position = SpawnPoint;
        var controller = spawner.AddComponent<LineRunChallengeController>();
        // Copies the list into a collection of the controller's own, so the caller's list is not
        // shared with it.
        controller.challenges = [.. challenges];
        controller.challengesSpawnPoint = spawnPoint.Transform;
    }

    /// <summary>
    /// A ground piece that streams by. Its collider only measures it: the ball rolls on one still floor,
    /// since the seam between two moving pieces would catch it and push it back.
    /// </summary>
    private static void AddGround(Scene scene, float x)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector2(x, ChunkBuilder.GroundTop - (GroundDepth / 2f));
        var body = ground.AddComponent<Rigidbody>();
        body.Kind = BodyKind.Kinematic;
        var collider = ground.AddComponent<BoxCollider>();
        collider.Size = new Vector2(GroundLength, GroundDepth);
        // A trigger reports contact but does not push, so the moving piece leaves the ball to the
        // floor.
        collider.IsTrigger = true;
        ground.AddComponent<SpriteRenderer>().Sprite = LineRunScenery.Ground(GroundLength, GroundDepth);
        ground.AddComponent<LineRunScrollingObject>();
        ground.AddComponent<LineRunRepeatingBackground>();
    }

    /// <summary>The still, frictionless floor under the ball's stretch of the ground; nothing can slide it along.</summary>
    private static void AddFloor(Scene scene)
    {
        // Has the same size and height as a ground piece, so its top is level with the drawn
        // ground, and it spans x -20 to 20 around the ball. Its layer is the one in the ball's
        // ground mask; without it the ball would not count as standing.
        var floor = scene.CreateObject("Floor");
        floor.Tag = "Floor";
        floor.Layer = LineRunLayers.Ground;
        floor.Transform.Position = new Vector2(0f, ChunkBuilder.GroundTop - (GroundDepth / 2f));
        var collider = floor.AddComponent<BoxCollider>();
        collider.Size = new Vector2(GroundLength, GroundDepth);
        collider.Friction = 0f;
    }

    private static LineRunBallController AddBall(Scene scene)
    {
        var ball = scene.CreateObject("Ball");
        ball.Tag = "Ball";
        ball.Transform.Position = LineRunBallController.Mark;
        var body = ball.AddComponent<Rigidbody>();
        // The body itself never turns, which keeps the Grounder child below the centre; the
        // rolling is left to the Look child.
        body.FreezeRotation = true;
        // Continuous collision keeps a fast ball from passing through a thin collider between two
        // steps, and a body that cannot sleep goes on reacting while it rests on its mark.
        body.ContinuousCollision = true;
        body.CanSleep = false;
        var collider = ball.AddComponent<CircleCollider>();
        collider.Radius = BallRadius;
        collider.Friction = 0f;
        ball.AddComponent<AudioSource>();
        var grounder = ball.AddChild("Grounder");
        // The ball's lowest point, half a unit under its centre, which is where the ground test
        // belongs; it has to follow the radius.
        grounder.Transform.LocalPosition = new Vector2(0f, -BallRadius);
        var controller = ball.AddComponent<LineRunBallController>();
        controller.grounder = grounder.Transform;
        controller.rad = 0.08f;
        controller.ground = LineRunLayers.GroundMask;
        controller.jumpClip = GameAudio.Get(GameSounds.Jump);
        controller.destroyBallClip = GameAudio.Get(GameSounds.Boom);
        controller.buttonClickClip = GameAudio.Get(GameSounds.Click);
        controller.cameraFlashClip = GameAudio.Get(GameSounds.Whoosh);
        controller.magicChimeClip = GameAudio.Get(GameSounds.Fanfare);

        var look = ball.AddChild("Look");
        look.AddComponent<LineRunRollingLook>().radius = BallRadius;
        var loader = look.AddComponent<LineRunLoadSelectedBall>();
        // The list needs at least eight kinds, or indexing throws while the screen is being built.
        // Its order decides which look lands in which numbered slot, so reordering it changes the
        // ball a player's selection shows.
        var balls = BallKinds.All;
        loader.ball1 = BallLook(balls[0]);
        loader.ball2 = BallLook(balls[1]);
        loader.ball3 = BallLook(balls[2]);
        loader.ball4 = BallLook(balls[3]);
        loader.ball5 = BallLook(balls[4]);
        loader.ball6 = BallLook(balls[5]);
        loader.ball7 = BallLook(balls[6]);
        loader.ball8 = BallLook(balls[7]);
        return controller;
    }

    /// <summary>
    /// Sprites are cached by the kind's name alone, so names must be unique or two kinds would
    /// share one picture. The radius can stay out of the key because it is constant. The sprite is
    /// fetched before the template is made, and each object built from it reuses that sprite.
    /// </summary>
    private static ObjectTemplate BallLook(BallKind kind)
    {
        var sprite = BallLooks.GetOrAdd(kind.Name, _ => kind.Look(BallRadius));
        return new ObjectTemplate(kind.Name, root => root.AddComponent<SpriteRenderer>().Sprite = sprite);
    }
}
