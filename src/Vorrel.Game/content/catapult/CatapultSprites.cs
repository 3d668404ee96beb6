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
    private const float Left = -1.1f;
    private const float Top = 1.0f;
    private const int Width = 220;
    private const int Height = 264;
    private const float Limb = 26f;
    private const float Edge = 6f;

    public static Sprite Back(CatapultLook look)
    {
        var sprite = Canvas(look.Name + "-back");
        // The foot's underside lies exactly FootDepth below the rest point, where the floor or a stand is.
        float footBottom = Px(new Vector2(0f, -CatapultGeometry.FootDepth)).Y;
        var foot = new Rect(Px(new Vector2(-0.6f, 0f)).X, footBottom - 22f, 120f, 22f);
        var shadow = new Rect(foot.X - 10f, footBottom - 6f, foot.Width + 20f, 6f);
        sprite.RoundedRect(shadow, 3f, Palette.Shadow)
            .RoundedRect(foot, 8f, look.Shade)
            .RoundedRect(new Rect(foot.X + 6f, foot.Y + 4f, foot.Width - 12f, 6f), 3f, look.Frame)
            .RoundedRectOutline(foot, 8f, Palette.Outline, 5f);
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
                .Line(points[i - 1] + new Vector2(-5f, 0f), points[i] + new Vector2(-5f, 0f), Limb * 0.45f, look.Frame);
        }
    }

    private static void Wrap(SpriteBuilder sprite, CatapultLook look, Vector2 tip)
    {
        var at = Px(tip + new Vector2(0f, -0.1f));
        var band = new Rect(at.X - 19f, at.Y - 7f, 38f, 14f);
        sprite.RoundedRect(band, 4f, look.Wrap).RoundedRectOutline(band, 4f, Palette.Outline, 4f);
    }

    private static Vector2 Px(Vector2 world) => new((world.X - Left) * PixelsPerUnit, (Top - world.Y) * PixelsPerUnit);
}
