using System.Numerics;
using Vorrel.Game.Content.Catapult;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Ball;

/// <summary>
/// A small test screen for catapult balls: a camera of half-height 14, a flat floor (by default under the catapult's foot),
/// one ball-on-catapult assembly at the rest point, and optionally one wall with a tag of the test's choice.
/// </summary>
public sealed class BallRange : IDisposable
{
    public const string ScreenName = "BallRange";
    public static readonly Vector2 RestPoint = new(-9.15f, -4.46f);
    public static readonly float FloorTop = RestPoint.Y - CatapultGeometry.FootDepth;

    private readonly GameScenario scenario;
    private readonly string assemblyName;

    public BallRange(string ball = "ball2", string floorTag = "Floor", (string Tag, Vector2 At, Vector2 Size)? wall = null, float? floorTop = null)
    {
        float top = floorTop ?? FloorTop;
        assemblyName = ball;
        scenario = new GameScenario(runtime =>
        {
            CatapultBallTemplates.Register(runtime);
            runtime.Screens.Register(ScreenName, scene => Build(scene, ball, floorTag, wall, top));
        });
        Driver.Load(ScreenName);
    }

    public GameScenario Scenario => scenario;

    public GameDriver Driver => scenario.Driver;

    public Scene Scene => Driver.Scene;

    public GameObject Assembly => Driver.Find(assemblyName);

    public GameObject Ball => Scene.FindIncludingInactive("Ball") ?? throw new InvalidOperationException("The ball is gone.");

    public bool BallExists => Scene.FindIncludingInactive("Ball") is not null;

    public bool AssemblyExists => Scene.Find(assemblyName) is not null;

    /// <summary>Presses the ball at rest, pulls it <paramref name="pull"/> from the anchor over a few frames and lets go.</summary>
    public void Launch(Vector2 pull, int steps = 8) => Driver.Drag(RestPoint, RestPoint + pull, steps);

    /// <summary>A full pull (3 units) away from <paramref name="degrees"/>, the launch direction.</summary>
    public static Vector2 FullPullToward(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return -3f * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    public void Dispose() => scenario.Dispose();

    private static void Build(Scene scene, string ball, string floorTag, (string Tag, Vector2 At, Vector2 Size)? wall, float floorTop)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 14f;
        var floor = scene.CreateObject("Floor");
        floor.Tag = floorTag;
        floor.Transform.Position = new Vector2(0f, floorTop - 0.5f);
        var floorBox = floor.AddComponent<BoxCollider>();
        floorBox.Size = new Vector2(400f, 1f);
        floorBox.Friction = 0.6f;
        if (wall is { } w)
        {
            var target = scene.CreateObject("Wall");
            target.Tag = w.Tag;
            target.Transform.Position = w.At;
            target.AddComponent<BoxCollider>().Size = w.Size;
        }

        var template = scene.Runtime.Templates.Load(CatapultBallTemplates.PathPrefix + ball)
            ?? throw new InvalidOperationException($"No template for {ball}.");
        scene.Spawn(template, RestPoint);
    }
}
