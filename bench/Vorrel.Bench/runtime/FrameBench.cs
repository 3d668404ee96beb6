/*
 * Measures a whole runtime frame with physics and components, and separately the cost of creating
 * and removing a small object tree. Both benchmarks work on the one scene that setup loads and
 * runs for five frames. The frame benchmark changes that scene as it goes, so it puts the ball
 * back at intervals, while the spawn benchmark removes what it adds within the same call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorrel.Runtime;

namespace Vorrel.Bench;

/// <summary>One frame of a busy screen: 30 dynamic boxes, a ball in flight and 20 every-frame components.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    /// <summary>
    /// The root and its nine children make the ten objects; only the children carry a Spinner.
    /// </summary>
    private static readonly ObjectTemplate TenObjects = new("Ten", root =>
    {
        for (int i = 0; i < 9; i++)
        {
            root.AddChild("Part" + i).AddComponent<Spinner>();
        }
    });

    private GameDriver driver = null!;
    /// <summary>
    /// Counts every call, warm-up included, so the ball is relaunched on calls 240, 480 and so on.
    /// </summary>
    private int frames;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new GameRuntime(1);
        runtime.Screens.Register("Busy", Build);
        driver = new GameDriver(runtime);
        driver.Load("Busy");
        driver.Frames(5);
    }

    [Benchmark]
    public void OneFrame()
    {
        // Relaunch now and then so the ball keeps hitting boxes instead of everything falling asleep.
        if (++frames % 240 == 0)
        {
            // The name, position and velocity repeat those in Build; change them together, or the
            // relaunch differs from the first flight or finds no ball.
            var ball = driver.Scene.Find("Ball")!;
            ball.Transform.Position = new Vector2(-12, -2);
            ball.Require<Rigidbody>().Velocity = new Vector2(25, 5);
        }

        driver.Host.RunFrame();
    }

    [Benchmark]
    public void SpawnAndDestroyTenObjects()
    {
        var spawned = driver.Scene.Spawn(TenObjects, new Vector2(0, 20));
        driver.Scene.Destroy(spawned);
        // No frame runs in this benchmark, so flushing here counts the removal in the time and
        // keeps destroyed objects from piling up between calls.
        driver.Scene.FlushDestroyed();
    }

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 14f;
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector2(0, -8);
        ground.AddComponent<BoxCollider>().Size = new Vector2(60, 1);
        for (int i = 0; i < 30; i++)
        {
            var box = scene.CreateObject("Box" + i);
            // Six columns by five rows: box 13 starts at (3, -5). Centres are 1 apart and boxes
            // 0.95 wide, so neighbours start with a gap of 0.05 instead of overlapping.
            box.Transform.Position = new Vector2(2 + (i % 6), -7 + (i / 6));
            box.AddComponent<Rigidbody>();
            box.AddComponent<BoxCollider>().Size = new Vector2(0.95f, 0.95f);
        }

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector2(-12, -2);
        var body = ball.AddComponent<Rigidbody>();
        body.ContinuousCollision = true;
        body.Velocity = new Vector2(25, 5);
        ball.AddComponent<CircleCollider>().Radius = 0.5f;
        for (int i = 0; i < 20; i++)
        {
            scene.CreateObject("Spinner" + i).AddComponent<Spinner>();
        }
    }
}
