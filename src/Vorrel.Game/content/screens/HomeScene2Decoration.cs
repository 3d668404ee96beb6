using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Home;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>
/// Line Run's home decoration: a ball and a crate roll down a sloping plank and drop into the home's
/// catching area below the screen, which sends them back to the top each time. It all plays out in the
/// strip between the score card and the right arrow, where no button or card covers it.
/// </summary>
public static class HomeScene2Decoration
{
    public static readonly Vector2 BallStart = new(10f, 6f);
    public static readonly Vector2 BoxStart = new(13f, 8f);

    public static void Build(Scene scene, HomeLineRunController home)
    {
        var ball = new ObjectTemplate("DecorationBall", root => Body(root, "Ball", HomeArt.Ball(Palette.Secondary), circle: true));
        var box = new ObjectTemplate("DecorationBox", root => Body(root, "Finish", HomeArt.Crate(), circle: false));
        home.ballPosition = BallStart;
        home.boxPosition = BoxStart;

        var plank = scene.CreateObject("Plank");
        plank.Transform.Position = new Vector2(12.5f, -5f);
        plank.Transform.Rotation = -8f;
        plank.AddComponent<Rigidbody>().Kind = BodyKind.Static;
        plank.AddComponent<BoxCollider>().Size = new Vector2(10f, 1f);
        plank.AddComponent<SpriteRenderer>().Sprite = HomeArt.Plank(10f, Palette.WoodDark);

        scene.Spawn(ball, BallStart);
        scene.Spawn(box, BoxStart);
    }

    private static void Body(GameObject root, string tag, Sprite sprite, bool circle)
    {
        root.Tag = tag;
        root.Transform.LocalScale = new Vector2(2f, 2f);
        var body = root.AddComponent<Rigidbody>();
        body.Kind = BodyKind.Dynamic;
        if (circle)
        {
            root.AddComponent<CircleCollider>().Radius = 0.5f;
        }
        else
        {
            var box = root.AddComponent<BoxCollider>();
            box.Size = Vector2.One;
            box.Friction = 0.05f;
        }

        root.AddComponent<SpriteRenderer>().Sprite = sprite;
    }
}
