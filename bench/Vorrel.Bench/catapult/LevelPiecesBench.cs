/*
 * Measures a level's pieces without the game's own level screen. Setup registers a screen with
 * gravity, a floor, the level and a ball, and both benchmarks share its driver and level template.
 * One benchmark advances the frames, throwing the ball again at intervals; the other spawns and
 * removes a second copy.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorrel.Game.Content.Levels;
using Vorrel.Runtime;

namespace Vorrel.Bench.Catapult;

/// <summary>Level 44's pieces: one frame while a ball keeps striking them, and building the level afresh.</summary>
[MemoryDiagnoser]
public class LevelPiecesBench
{
    private GameDriver driver = null!;
    private ObjectTemplate level = null!;
    /// <summary>
    /// Counts frames across invocations, so throws fall on frames 0, 120, 240 and so on.
    /// </summary>
    private int frames;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new GameRuntime(1);
        LevelTemplates.Register(runtime);
        level = runtime.Templates.Load(LevelTemplates.PathPrefix + 44)!;
        runtime.Screens.Register("Level44", scene =>
        {
            scene.Physics.Gravity = new Vector2(0f, -9.81f);
            scene.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 14f;
            var floor = scene.CreateObject("Floor");
            floor.Tag = "Floor";
            // With a height of 1, the floor's top lies at -4.99.
            floor.Transform.Position = new Vector2(0f, -5.49f);
            floor.AddComponent<BoxCollider>().Size = new Vector2(80f, 1f);
            scene.Spawn(level, Vector2.Zero);
            var ball = scene.CreateObject("Ball");
            ball.Tag = "Stand";
            var body = ball.AddComponent<Rigidbody>();
            // The throw moves at about 20 units per second, so continuous collision keeps the ball
            // from skipping through thin pieces between steps.
            body.ContinuousCollision = true;
            ball.AddComponent<CircleCollider>().Radius = 0.5f;
        });
        driver = new GameDriver(runtime);
        driver.Load("Level44");
        driver.Frames(5);
    }

    [Benchmark]
    public void OneFrameInFlight()
    {
        // A ball that scores nothing and brings nothing down keeps the pieces busy without using them up.
        if (frames++ % 120 == 0)
        {
            var ball = driver.Scene.Find("Ball")!;
            ball.Transform.Position = new Vector2(10f, 6f);
            ball.Require<Rigidbody>().Velocity = new Vector2(-20f, -4f);
        }

        driver.Host.RunFrame();
    }

    [Benchmark]
    public void BuildAndRemoveTheLevel()
    {
        // Spawned 60 units up, clear of the level standing at the origin.
        var built = driver.Scene.Spawn(level, new Vector2(0f, 60f));
        driver.Scene.Destroy(built);
        // Completes the removal inside the measured call, so copies do not pile up between
        // invocations.
        driver.Scene.FlushDestroyed();
    }
}
