/*
 * Draws the sprites for the hazards, pickups and spring parts of the run out of plain shapes. Each
 * Draw method asks Canvas for a builder sized in world units, works out its points in pixels from
 * the same sizes, and returns the finished sprite. The Lazy fields run those methods on first use
 * and hand the same sprite to every later reader. Pixel coordinates start at the top left with y
 * growing downwards, so "h - 4" lies near the foot of a picture.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>The looks of the runner's world, drawn once from shapes at the size each piece has in the world.</summary>
internal static class LineRunArt
{
    /// <summary>
    /// Ties drawing to world size: a 1.3 unit saw becomes 83 pixels wide. Changing it rescales the
    /// canvases, but the margins, line widths and text sizes given in plain pixels stay as they
    /// are.
    /// </summary>
    public const float PixelsPerUnit = 64f;
    private const float Outline = 3f;
    private static readonly Color Steel = Color.FromHex("#B9C3CC");
    private static readonly Color SteelDark = Color.FromHex("#5E6B78");
    private static readonly Color Warning = Color.FromHex("#FFD23F");
    private static readonly Color Flame = Color.FromHex("#FFB020");

    /// <summary>
    /// Lazy built from a delegate lets one thread run the drawing while others wait for its result,
    /// so these may be read from a worker thread. An exception thrown while drawing is kept and
    /// thrown again on later reads.
    /// </summary>
    public static readonly Lazy<Sprite> Spikes = new(DrawSpikes);
    public static readonly Lazy<Sprite> Saw = new(DrawSaw);
    public static readonly Lazy<Sprite> SpringBase = new(DrawSpringBase);
    public static readonly Lazy<Sprite> SpringCoil = new(DrawSpringCoil);
    public static readonly Lazy<Sprite> Rocket = new(DrawRocket);
    public static readonly Lazy<Sprite> RocketWarning = new(DrawRocketWarning);
    public static readonly Lazy<Sprite> Coin = new(() => DrawCoin("coin", 0.8f, Palette.Coin));
    public static readonly Lazy<Sprite> ExtraCoins = new(DrawExtraCoins);
    public static readonly Lazy<Sprite> Multiplier = new(DrawMultiplier);

    /// <summary>
    /// Takes world units and rounds to whole pixels, so 1.1 by 0.95 units gives 70 by 61 pixels.
    /// The pivot is a fraction of the canvas with 1 at the bottom edge: pieces that stand on
    /// something pass 1, the rest keep the centre.
    /// </summary>
    private static SpriteBuilder Canvas(string name, float width, float height, float pivotY = 0.5f) =>
        new SpriteBuilder(name, (int)MathF.Round(width * PixelsPerUnit), (int)MathF.Round(height * PixelsPerUnit), PixelsPerUnit).Pivot(0.5f, pivotY);

    /// <summary>Three steel spikes standing on their base, 1 wide and 0.9 high, pivot at the base.</summary>
    private static Sprite DrawSpikes()
    {
        var b = Canvas("lr-spikes", 1.1f, 0.95f, 1f);
        float w = 1.1f * PixelsPerUnit;
        float h = 0.95f * PixelsPerUnit;
        for (int i = 0; i < 3; i++)
        {
            // A margin of 4 pixels on both sides keeps the outline on the canvas. With w = 70.4
            // each spike is 20.8 wide, so they run 4 to 24.8, 24.8 to 45.6 and 45.6 to 66.4,
            // touching without a gap.
            float left = 4f + (i * (w - 8f) / 3f);
            float right = left + ((w - 8f) / 3f);
            var points = new[] { new Vector2(left, h - 4f), new Vector2(right, h - 4f), new Vector2((left + right) / 2f, 4f) };
            b.Polygon(Steel, points).PolygonOutline(Palette.Outline, Outline, points)
                .Line(new Vector2(((left + right) / 2f) - 2f, 12f), new Vector2(left + 6f, h - 10f), 2f, Color.White.WithAlpha(0.6f));
        }

        return b.Build();
    }

    private static Sprite DrawSaw()
    {
        var b = Canvas("lr-saw", 1.3f, 1.3f);
        float s = 1.3f * PixelsPerUnit;
        var centre = new Vector2(s / 2f, s / 2f);
        var teeth = new Vector2[24];
        for (int i = 0; i < teeth.Length; i++)
        {
            // Even points lie on the outer radius and odd ones on the inner, so 24 points, 15
            // degrees apart, make 12 teeth. The count must stay even, or two outer points would
            // meet where the ring closes.
            float angle = i * MathF.Tau / teeth.Length;
            float radius = (i % 2 == 0 ? 0.5f : 0.41f) * s;
            teeth[i] = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        return b.Polygon(Palette.Danger, teeth).PolygonOutline(Palette.Outline, Outline, teeth)
            .Circle(centre, s * 0.3f, Steel).CircleOutline(centre, s * 0.3f, SteelDark, 3f)
            .Circle(centre, s * 0.08f, Palette.Outline).Build();
    }

    private static Sprite DrawSpringBase()
    {
        var b = Canvas("lr-spring-base", 1.4f, 0.3f, 1f);
        var whole = new Rect(2, 2, (1.4f * PixelsPerUnit) - 4, (0.3f * PixelsPerUnit) - 4);
        return b.RoundedRect(whole, 5f, SteelDark).RoundedRectOutline(whole, 5f, Palette.Outline, Outline).Build();
    }

    /// <summary>The coil and its red pad; the spring squashes by scaling it, so its pivot is at its foot.</summary>
    private static Sprite DrawSpringCoil()
    {
        var b = Canvas("lr-spring-coil", 1.3f, 0.9f, 1f);
        float w = 1.3f * PixelsPerUnit;
        float h = 0.9f * PixelsPerUnit;
        for (int i = 0; i < 4; i++)
        {
            // Builds the zigzag from the foot upwards, one light and one dark stroke per turn.
            // With h = 57.6 a turn climbs 8.4 pixels, so the turns start at 49.6, 41.2, 32.8 and
            // 24.4, and the last one ends at 16.
            float y = h - 8f - (i * (h - 24f) / 4f);
            b.Line(new Vector2(w * 0.25f, y), new Vector2(w * 0.75f, y - ((h - 24f) / 8f)), 5f, Steel)
                .Line(new Vector2(w * 0.75f, y - ((h - 24f) / 8f)), new Vector2(w * 0.25f, y - ((h - 24f) / 4f)), 5f, SteelDark);
        }

        // Covers y 3 to 17, and is drawn after the coil so that it hides the coil's upper end at
        // 16.
        var pad = new Rect(3, 3, w - 6, 14);
        return b.RoundedRect(pad, 6f, Palette.Danger).RoundedRectOutline(pad, 6f, Palette.Outline, Outline).Build();
    }

    private static Sprite DrawRocket()
    {
        var b = Canvas("lr-rocket", 1.8f, 0.8f);
        float w = 1.8f * PixelsPerUnit;
        float h = 0.8f * PixelsPerUnit;
        // The nose is the point at x = 4, on the left, because rockets fly left; the flat tail is
        // 14 pixels short of the right edge, which leaves room for the fins to reach past it.
        var body = new[] { new Vector2(4f, h / 2f), new Vector2(w * 0.3f, 8f), new Vector2(w - 14f, 8f), new Vector2(w - 14f, h - 8f), new Vector2(w * 0.3f, h - 8f) };
        var finTop = new[] { new Vector2(w * 0.7f, 8f), new Vector2(w - 4f, 1f), new Vector2(w - 14f, 14f) };
        var finBottom = new[] { new Vector2(w * 0.7f, h - 8f), new Vector2(w - 4f, h - 1f), new Vector2(w - 14f, h - 14f) };
        // Painting order matters: the fins go first so that the body covers their roots, and the
        // stripes and window go on top of the body.
        return b.Polygon(Palette.Danger, finTop).PolygonOutline(Palette.Outline, Outline, finTop)
            .Polygon(Palette.Danger, finBottom).PolygonOutline(Palette.Outline, Outline, finBottom)
            .Polygon(Color.FromHex("#EDEFF2"), body).PolygonOutline(Palette.Outline, Outline, body)
            .Stripes(new Rect(w * 0.45f, 10f, w * 0.14f, h - 20f), Palette.Danger, 6f, 6f)
            .Circle(new Vector2(w * 0.34f, h / 2f), h * 0.14f, Palette.Water).CircleOutline(new Vector2(w * 0.34f, h / 2f), h * 0.14f, Palette.Outline, 2f)
            .Build();
    }

    /// <summary>The sign that tells a rocket is coming: a yellow triangle with an exclamation mark.</summary>
    private static Sprite DrawRocketWarning()
    {
        var b = Canvas("lr-rocket-warning", 1.1f, 1f);
        float w = 1.1f * PixelsPerUnit;
        float h = 1f * PixelsPerUnit;
        var triangle = new[] { new Vector2(w / 2f, 4f), new Vector2(w - 4f, h - 4f), new Vector2(4f, h - 4f) };
        // The mark is centred at 0.62 of the height, below the middle, where the triangle is wide
        // enough to hold it.
        return b.Polygon(Warning, triangle).PolygonOutline(Palette.Outline, Outline + 1f, triangle)
            .Text("!", new Vector2(w / 2f, h * 0.62f), 38f, Palette.Ink, bold: true).Build();
    }

    /// <summary>
    /// The size is the diameter in world units. The disc is drawn 2 pixels smaller in radius than
    /// the canvas allows, which makes room for its outline: 0.8 units is 51.2 pixels, so the radius
    /// is 23.6.
    /// </summary>
    private static Sprite DrawCoin(string name, float size, Color face)
    {
        var b = Canvas(name, size, size);
        float s = size * PixelsPerUnit;
        var centre = new Vector2(s / 2f, s / 2f);
        return b.Circle(centre, (s / 2f) - 2f, face).CircleOutline(centre, (s / 2f) - 2f, Palette.Outline, Outline)
            .CircleOutline(centre, s * 0.3f, Color.Lerp(face, Palette.WoodDark, 0.35f), 3f)
            .Line(centre + new Vector2(-s * 0.12f, -s * 0.2f), centre + new Vector2(-s * 0.2f, s * 0.05f), 3f, Color.White.WithAlpha(0.8f))
            .Build();
    }

    /// <summary>A fat stack of coins with "+50" on it.</summary>
    private static Sprite DrawExtraCoins()
    {
        var b = Canvas("lr-extra-coins", 1.3f, 1.1f);
        float w = 1.3f * PixelsPerUnit;
        float h = 1.1f * PixelsPerUnit;
        for (int i = 0; i < 3; i++)
        {
            // Stacks from the bottom up: the slabs start at y 48.4, 34.4 and 20.4. Each is 16 high
            // but only 14 above the last, so they overlap by 2 pixels and no gap shows between
            // them.
            var slab = new Rect(8f, h - 22f - (i * 14f), w - 16f, 16f);
            b.RoundedRect(slab, 8f, Palette.Coin).RoundedRectOutline(slab, 8f, Palette.Outline, Outline);
        }

        return b.Circle(new Vector2(w / 2f, h * 0.3f), h * 0.26f, Palette.Coin).CircleOutline(new Vector2(w / 2f, h * 0.3f), h * 0.26f, Palette.Outline, Outline)
            .Text("+50", new Vector2(w / 2f, h * 0.31f), 17f, Palette.Ink, bold: true).Build();
    }

    private static Sprite DrawMultiplier()
    {
        var b = Canvas("lr-multiplier", 1f, 1f);
        float s = PixelsPerUnit;
        var star = new Vector2[10];
        for (int i = 0; i < star.Length; i++)
        {
            // Starting a quarter turn back puts the first tip straight up, since y grows
            // downwards. Ten points, 36 degrees apart and alternating between the long and the
            // short radius, give a star with five tips.
            float angle = (-MathF.PI / 2f) + (i * MathF.Tau / star.Length);
            float radius = (i % 2 == 0 ? 0.48f : 0.22f) * s;
            star[i] = new Vector2(s / 2f, s / 2f) + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        return b.Polygon(Palette.Secondary, star).PolygonOutline(Palette.Outline, Outline, star)
            .Text("x2", new Vector2(s / 2f, s * 0.54f), 20f, Color.White, bold: true).Build();
    }

    public static Color FlameColor => Flame;
}
