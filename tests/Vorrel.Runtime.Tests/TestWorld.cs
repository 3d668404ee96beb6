/*
 * Gives the runtime tests a world that is ready once the constructor returns: it registers two
 * screens, puts a driver over the runtime and loads the one built by the test's callback. The
 * static helpers add stock objects to a scene, inside that callback or later.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

/// <summary>A runtime with one registered screen built by the test, plus a driver over it.</summary>
internal sealed class TestWorld
{
    public TestWorld(Action<Scene> build, int seed = 1)
    {
        Runtime = new GameRuntime(seed);
        // Screens are registered before Load, which finds them by name.
        Runtime.Screens.Register("Test", build);
        Runtime.Screens.Register("Other", scene => scene.CreateObject("OtherRoot"));
        Driver = new GameDriver(Runtime);
        Driver.Load("Test");
    }

    public GameRuntime Runtime { get; }

    public GameDriver Driver { get; }

    /// <summary>
    /// Reads the runtime on each access, so it follows whatever scene the runtime holds at that
    /// moment.
    /// </summary>
    public Scene Scene => Runtime.Scene;

    public static GameObject Camera(Scene scene, float size = 10f)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Camera>().OrthographicSize = size;
        return camera;
    }

    public static GameObject Ground(Scene scene, string tag = "Floor")
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = tag;
        ground.Transform.Position = new Vector2(0, -5);
        ground.AddComponent<BoxCollider>().Size = new Vector2(40, 1);
        return ground;
    }

    public static GameObject Ball(Scene scene, Vector2 at, string name = "Ball")
    {
        var ball = scene.CreateObject(name);
        ball.Tag = "Ball";
        ball.Transform.Position = at;
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<CircleCollider>().Radius = 0.5f;
        return ball;
    }
}
