/*
 * Draws two sprites in code, once, when the class is first initialised, and shares them through
 * static fields. BuildShot paints the scene from back to front with y growing downward, and calls
 * Crate for each box of the stack.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The instructions' pictures: a catapult shot at a stack of crates, and the bomb ball.</summary>
internal static class InstructionsArt
{
    /// <summary>
    /// Must stay above the sprites: static fields are initialised from top to bottom, and BuildShot
    /// already reads this colour.
    /// </summary>
    private static readonly Color Ink = Palette.Outline;

    public static readonly Sprite Shot = BuildShot();

    /// <summary>
    /// The fuse is painted first, so the ball covers its lower end. A dark circle of 24 under one
    /// of 20 leaves an outline 4 wide.
    /// </summary>
    public static readonly Sprite BombBall = new SpriteBuilder("instructions-bomb", 64, 64)
        .Line(new Vector2(40, 16), new Vector2(50, 6), 5, Palette.WoodDark)
        .Circle(new Vector2(52, 5), 5, Palette.Coin)
        .Circle(new Vector2(30, 36), 24, Ink)
        .Circle(new Vector2(30, 36), 20, new Color(60, 64, 74))
        .Circle(new Vector2(23, 29), 6, Color.White.WithAlpha(0.35f))
        .Build();

    /// <summary>
    /// Outlines come from painting a wider dark line first: 14 under 9 leaves 2.5 showing on each
    /// side of the post.
    /// </summary>
    private static Sprite BuildShot()
    {
        var art = new SpriteBuilder("instructions-shot", 600, 200)
            .Gradient(new Rect(0, 0, 600, 200), Palette.SkyTop, Palette.SkyBottom, cornerRadius: 16)
            .RoundedRect(new Rect(0, 168, 600, 32), 12, Palette.Grass)
            .Line(new Vector2(0, 168), new Vector2(600, 168), 3, Ink);

        // The catapult: a Y frame with its bands pulled back to the ball.
        art.Line(new Vector2(92, 168), new Vector2(92, 118), 14, Ink)
            .Line(new Vector2(92, 168), new Vector2(92, 118), 9, Palette.WoodDark)
            .Line(new Vector2(92, 122), new Vector2(72, 84), 12, Ink)
            .Line(new Vector2(92, 122), new Vector2(112, 84), 12, Ink)
            .Line(new Vector2(92, 122), new Vector2(72, 84), 7, Palette.Wood)
            .Line(new Vector2(92, 122), new Vector2(112, 84), 7, Palette.Wood)
            .Line(new Vector2(72, 86), new Vector2(50, 112), 5, new Color(110, 50, 30))
            .Line(new Vector2(112, 86), new Vector2(50, 112), 5, new Color(110, 50, 30))
            .Circle(new Vector2(50, 112), 13, Ink)
            .Circle(new Vector2(50, 112), 10, Palette.Danger);

        // The flight: a dotted arc from the catapult to the crates.
        for (int i = 1; i < 12; i++)
        {
            // Runs from 1/12 to 11/12, leaving out both ends of the arc.
            float t = i / 12f;
            float x = 100f + (t * 330f);
            // The sine lifts the arc and the last term lowers its far end. Halfway, t = 0.5 gives
            // x = 265 and y = 86 - 62 + 15 = 39.
            float y = 86f - (MathF.Sin(t * MathF.PI) * 62f) + (t * 30f);
            art.Circle(new Vector2(x, y), 4f, Color.White);
        }

        // Rows of three, two and one. The lowest ends at 128 + 40 = 168, the ground line; each
        // higher row rises by 40 and shifts by 20, half a crate.
        Crate(art, 440, 128);
        Crate(art, 480, 128);
        Crate(art, 520, 128);
        Crate(art, 460, 88);
        Crate(art, 500, 88);
        Crate(art, 480, 48);
        return art.Build();
    }

    /// <summary>
    /// Here x and y are the top left corner; the wood is inset by 3 to leave a dark rim.
    /// </summary>
    private static void Crate(SpriteBuilder art, float x, float y)
    {
        art.RoundedRect(new Rect(x, y, 40, 40), 4, Ink)
            .RoundedRect(new Rect(x + 3, y + 3, 34, 34), 3, Palette.Wood)
            .Line(new Vector2(x + 3, y + 14), new Vector2(x + 37, y + 14), 2, Palette.WoodDark)
            .Line(new Vector2(x + 3, y + 26), new Vector2(x + 37, y + 26), 2, Palette.WoodDark)
            .Line(new Vector2(x + 6, y + 34), new Vector2(x + 34, y + 6), 3, Palette.WoodDark);
    }
}
