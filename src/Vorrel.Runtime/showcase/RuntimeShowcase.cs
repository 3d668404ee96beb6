using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>The runtime's own sandbox screen: a stack of boxes, a ball thrown at it, and a camera.</summary>
public static class RuntimeShowcase
{
    public const string ScreenName = "RuntimeShowcase";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Camera>().OrthographicSize = 7f;

        var ground = scene.CreateObject("Ground");
        ground.Tag = "Floor";
        ground.Transform.Position = new Vector2(0, -6.5f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(30, 1);

        for (int row = 0; row < 5; row++)
        {
            for (int column = 0; column < 5 - row; column++)
            {
                var box = scene.CreateObject($"Box{row}-{column}");
                box.Tag = "Box";
                box.Transform.Position = new Vector2(3f + column + (row * 0.5f), -5.5f + row);
                box.AddComponent<Rigidbody>();
                box.AddComponent<BoxCollider>().Size = new Vector2(0.96f, 0.96f);
            }
        }

        var ball = scene.CreateObject("Ball");
        ball.Tag = "Ball";
        ball.Transform.Position = new Vector2(-9f, -3f);
        var body = ball.AddComponent<Rigidbody>();
        body.ContinuousCollision = true;
        body.Velocity = new Vector2(16f, 6f);
        ball.AddComponent<CircleCollider>().Radius = 0.45f;
    }
}
