using System.Numerics;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// The aiming arrow shown while a ball is held. Its up axis follows the pointer (the pull), and it is drawn
/// pointing the other way, from the rest point in the direction the ball will fly.
/// </summary>
public static class ArrowTemplate
{
    public const string Path = "Vorrel/CatapultBall/Arrow";

    public static ObjectTemplate Create()
    {
        var sprite = Sprite();
        return new ObjectTemplate("Arrow", root =>
        {
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = SortingLayers.Foreground;
            renderer.SortingOrder = 5;
            root.AddComponent<ArrowDirectionController>();
        });
    }

    private static Sprite Sprite()
    {
        const int width = 60;
        const int height = 260;
        var fill = new Color(255, 255, 255, 220);
        Vector2[] head = [new(6f, 200f), new(54f, 200f), new(30f, 254f)];
        return new SpriteBuilder("arrow", width, height).Pivot(0.5f, 0f)
            .Line(new Vector2(30f, 70f), new Vector2(30f, 205f), 20f, Palette.Outline)
            .Polygon(Palette.Outline, head)
            .Line(new Vector2(30f, 70f), new Vector2(30f, 205f), 12f, fill)
            .Polygon(fill, [new(14f, 205f), new(46f, 205f), new(30f, 243f)])
            .Build();
    }
}
