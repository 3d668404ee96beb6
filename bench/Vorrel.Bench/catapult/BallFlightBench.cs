/*
 * Times single frames of a catapult ball already in flight. Setup builds a small screen with a
 * camera and the chosen ball, pulls and releases the ball through its controller, then runs on
 * before timing starts. OneFrame keeps advancing that same flight, so state carries over from one
 * invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Bench;

/// <summary>One frame of a launched catapult ball with its trail, bands and catapult; nothing below it, so it never comes to rest.</summary>
[MemoryDiagnoser]
public class BallFlightBench
{
    private GameDriver driver = null!;

    [Params("ball2", "ball8")]
    public string Ball { get; set; } = "ball2";

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new GameRuntime(1);
        runtime.Services.Set<IPreferenceStore>(new DefaultsOnly());
        CatapultBallTemplates.Register(runtime);
        runtime.Screens.Register("Flight", scene =>
        {
            scene.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 14f;
            scene.Spawn(runtime.Templates.Load(CatapultBallTemplates.PathPrefix + Ball)!, new Vector2(-9f, -4f));
        });
        driver = new GameDriver(runtime);
        driver.Load("Flight");
        driver.Frames(2);
        var ball = driver.Scene.Find("Ball")!;
        var controller = ball.Require<BallController>();
        controller.OnPointerDown();
        // Moving the ball between pointer down and up is the pull: the target lies 2 units left
        // and 2 below the template's spawn point.
        ball.Transform.Position = new Vector2(-11f, -6f);
        controller.OnPointerUp();
        // Keeps the release and the first 120 frames out of the timing.
        driver.Frames(120);
    }

    [Benchmark]
    public void OneFrame() => driver.Host.RunFrame();

    /// <summary>
    /// Reads return the caller's default and writes are dropped, so a value set is not read back.
    /// </summary>
    private sealed class DefaultsOnly : IPreferenceStore
    {
        public int GetInt(string key, int defaultValue) => defaultValue;

        public float GetFloat(string key, float defaultValue) => defaultValue;

        public string GetString(string key, string defaultValue) => defaultValue;

        public void SetInt(string key, int value)
        {
        }

        public void SetFloat(string key, float value)
        {
        }

        public void SetString(string key, string value)
        {
        }
    }
}
