using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// Draws a catapult as two sprites over the same frame: the back (foot, stem, back arm), drawn behind the ball,
/// and the front arm, drawn over the ball and the front band, so the ball sits between the arms.
/// </summary>
public static class CatapultSprites
{
    private const float PixelsPerUnit = 100f;
    private const float Left = -0.8f;
    private const float Top = 0.7f;
    private const int Width = 160;
    private const int Height = 240;
    private const float Limb = 17f;
    private const float Edge = 5f;

    public static Sprite Back(CatapultLook look)
    {
        var sprite = Canvas(look.Name + "-back");
        var foot = new Rect(Px(new Vector2(-0.42f, 0f)).X, Px(CatapultGeometry.Foot).Y, 84f, 15f);
        sprite.RoundedRect(foot, 6f, look.Shade).RoundedRectOutline(foot, 6f, Palette.Outline, 4f);
        Limbs(sprite, look, Px(CatapultGeometry.Foot), Px(CatapultGeometry.Fork), Px(CatapultGeometry.BackTip));
        Wrap(sprite, look, CatapultGeometry.BackTip);
        return sprite.Build();
    }

    public static Sprite Front(CatapultLook look)
    {
        var sprite = Canvas(look.Name + "-front");
        Limbs(sprite, look, Px(CatapultGeometry.Fork), Px(CatapultGeometry.FrontTip));
        sprite.Circle(Px(CatapultGeometry.Fork), (Limb / 2f) + Edge, Palette.Outline).Circle(Px(CatapultGeometry.Fork), Limb / 2f, look.Frame);
        Wrap(sprite, look, CatapultGeometry.FrontTip);
        return sprite.Build();
    }

    private static SpriteBuilder Canvas(string name) =>
        new SpriteBuilder(name, Width, Height, PixelsPerUnit).Pivot(-Left * PixelsPerUnit / Width, Top * PixelsPerUnit / Height);

    /// <summary>Outlined strokes through the points, with a lighter ridge along each for the toy shading.</summary>
    private static void Limbs(SpriteBuilder sprite, CatapultLook look, params Vector2[] points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            sprite.Line(points[i - 1], points[i], Limb + (2f * Edge), Palette.Outline);
        }

        for (int i = 1; i < points.Length; i++)
        {
            sprite.Line(points[i - 1], points[i], Limb, look.Shade)
                .Line(points[i - 1] + new Vector2(-3f, 0f), points[i] + new Vector2(-3f, 0f), Limb * 0.45f, look.Frame);
        }
    }

    private static void Wrap(SpriteBuilder sprite, CatapultLook look, Vector2 tip)
    {
        var at = Px(tip + new Vector2(0f, -0.1f));
        var band = new Rect(at.X - 13f, at.Y - 5f, 26f, 10f);
        sprite.RoundedRect(band, 3f, look.Wrap).RoundedRectOutline(band, 3f, Palette.Outline, 3f);
    }

    private static Vector2 Px(Vector2 world) => new((world.X - Left) * PixelsPerUnit, (Top - world.Y) * PixelsPerUnit);
}
