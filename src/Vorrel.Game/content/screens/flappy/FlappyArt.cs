/*
 * Draws the Flappy Ball sprites in code with SpriteBuilder, from simple shapes laid back to front.
 * Each public sprite sits behind a Lazy, so it is drawn on first use and then shared by all its
 * users. Pixel sizes come from world sizes multiplied by a pixels-per-unit value, and y grows
 * downwards within a sprite. The size constants are public because code that places the sprites
 * must agree with them; the column template, for one, uses the box size for colliders and spacing.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Flappy;

/// <summary>
/// The looks of Flappy Ball, drawn once from shapes: toy blocks for the pillars with their flash, the
/// coin, the bonus stack, the multiplier badge, and the three scenery layers (sky, hills, clouds) and the
/// grass strip that scroll at different speeds.
/// </summary>
internal static class FlappyArt
{
    /// <summary>
    /// World units. At 64 pixels per unit a box is 83 by 76 pixels, after the fractions of 83.2 and
    /// 76.8 are cut off.
    /// </summary>
    public const float BoxWidth = 1.3f;
    public const float BoxHeight = 1.2f;
    public const float GroundLength = 20f;
    public const float GroundHeight = 3f;
    public const float LayerLength = 40f;
    private const float PixelsPerUnit = 64f;
    /// <summary>
    /// Scenery is drawn coarser than the play pieces: a 40-unit strip takes 960 pixels across,
    /// where 64 per unit would take 2560.
    /// </summary>
    private const float LayerPixelsPerUnit = 24f;
    private const float Outline = 3f;

    /// <summary>
    /// The position in this array is the colour number used by BoxSprite, LitBoxSprite and the box
    /// bursts in FlappyEffects, so reordering it recolours the pillars and their bursts together.
    /// </summary>
    public static readonly Color[] BoxColors = [Color.FromHex("#FF7A59"), Color.FromHex("#FFC83D"), Color.FromHex("#4CC27A"), Color.FromHex("#3FA9F5")];

    /// <summary>
    /// Must stay below BoxColors, because static fields are initialised in the order they are
    /// written and this one reads that array.
    /// </summary>
    private static readonly Lazy<Sprite>[] Boxes = [.. BoxColors.Select(color => new Lazy<Sprite>(() => Box(color, lit: false)))];
    private static readonly Lazy<Sprite>[] LitBoxes = [.. BoxColors.Select(color => new Lazy<Sprite>(() => Box(color, lit: true)))];

    public static readonly Lazy<Sprite> Coin = new(() => CoinSprite("flappy-coin", 0.34f));
    public static readonly Lazy<Sprite> BonusCoins = new(BuildBonusCoins);
    public static readonly Lazy<Sprite> Multiplier = new(BuildMultiplier);
    public static readonly Lazy<Sprite> Sky = new(BuildSky);
    public static readonly Lazy<Sprite> Moon = new(BuildMoon);
    public static readonly Lazy<Sprite> Hills = new(BuildHills);
    public static readonly Lazy<Sprite> Clouds = new(BuildClouds);
    public static readonly Lazy<Sprite> Cloud = new(() => CloudSprite("flappy-cloud", 1f));
    public static readonly Lazy<Sprite> Ground = new(BuildGround);

    /// <summary>
    /// Numbers past the end wrap round, so with four colours 5 gives the same box as 1. A negative
    /// number would give a negative remainder and fail as an index.
    /// </summary>
    public static Sprite BoxSprite(int colour) => Boxes[colour % Boxes.Length].Value;

    public static Sprite LitBoxSprite(int colour) => LitBoxes[colour % LitBoxes.Length].Value;

    /// <summary>
    /// The lit version keeps the same size and shapes with a face mixed 55 percent towards white,
    /// so swapping one for the other makes the box flash without moving or changing its outline.
    /// </summary>
    private static Sprite Box(Color color, bool lit)
    {
        int w = (int)(BoxWidth * PixelsPerUnit);
        int h = (int)(BoxHeight * PixelsPerUnit);
        var face = lit ? Color.Lerp(color, Color.White, 0.55f) : color;
        // A one-pixel margin on every side. The darker full block is laid first and the face over
        // it is 7 pixels shorter, which leaves a shaded strip along the bottom edge.
        var whole = new Rect(1, 1, w - 2, h - 2);
        var b = new SpriteBuilder(lit ? $"flappy-box-lit-{color}" : $"flappy-box-{color}", w, h, PixelsPerUnit)
            .RoundedRect(whole, 10f, Color.Lerp(face, Color.Black, 0.22f))
            .RoundedRect(new Rect(1, 1, w - 2, h - 9), 10f, face)
            .RoundedRect(new Rect(9, 7, w - 18, 10), 5f, Color.White.WithAlpha(lit ? 0.8f : 0.35f))
            .RoundedRectOutline(new Rect(14, 22, w - 28, h - 40), 6f, Color.Lerp(face, Color.Black, 0.15f), 3f);
        if (lit)
        {
            b.RoundedRectOutline(new Rect(3, 3, w - 6, h - 6), 9f, Color.FromHex("#FFF6B0"), 5f);
        }

        // The dark outline goes on last so that it covers the rims of the fills and of the glow.
        return b.RoundedRectOutline(whole, 10f, Palette.Outline, Outline).Build();
    }

    /// <summary>
    /// The 4 extra pixels leave a margin of 2 around the coin for its outline. A radius of 0.34
    /// gives a 47-pixel square, a centre at 23.5 and a drawn radius of 21.5.
    /// </summary>
    private static Sprite CoinSprite(string name, float radius)
    {
        int size = (int)(2f * radius * PixelsPerUnit) + 4;
        var c = new Vector2(size / 2f, size / 2f);
        float r = (size / 2f) - 2f;
        return new SpriteBuilder(name, size, size, PixelsPerUnit)
            .Circle(c, r, Color.FromHex("#E0A21E"))
            .Circle(c - new Vector2(0f, 2f), r - 3f, Palette.Coin)
            .CircleOutline(c, r * 0.68f, Color.FromHex("#E0A21E"), 3f)
            .Polygon(Color.FromHex("#FFF3B8"), Star(c, r * 0.42f, r * 0.18f))
            .CircleOutline(c, r, Palette.Outline, Outline)
            .Build();
    }

    /// <summary>
    /// Corners of a five-pointed star, alternating outer and inner points every 36 degrees. The
    /// quarter turn subtracted from the angle puts point 0 straight above the centre, as y grows
    /// downwards: with outer 28 it lies at c + (0, -28).
    /// </summary>
    private static Vector2[] Star(Vector2 c, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = (MathF.PI / 5f * i) - (MathF.PI / 2f);
            float r = i % 2 == 0 ? outer : inner;
            points[i] = c + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return points;
    }

    /// <summary>
    /// Coins are stacked from the bottom up, with tops at y 44, 30 and 16, so each new one overlaps
    /// the one below it. The text is drawn last and lies over the top coin.
    /// </summary>
    private static Sprite BuildBonusCoins()
    {
        const int w = 70;
        const int h = 76;
        var b = new SpriteBuilder("flappy-bonus-coins", w, h, PixelsPerUnit);
        for (int i = 0; i < 3; i++)
        {
            var rim = new Rect(8, 44 - (i * 14), w - 16, 24);
            b.RoundedRect(rim, 12f, Color.FromHex("#E0A21E"))
                .RoundedRect(new Rect(rim.X, rim.Y, rim.Width, rim.Height - 7), 12f, Palette.Coin)
                .RoundedRectOutline(rim, 12f, Palette.Outline, 2.5f);
        }

        return b.Text("+25", new Vector2(w / 2f, 18f), 20f, Palette.Ink, bold: true).Build();
    }

    /// <summary>
    /// The outer radius of 28 in a 60-pixel square leaves 2 pixels for the outline. Fill and
    /// outline are given the same star, so their corners coincide.
    /// </summary>
    private static Sprite BuildMultiplier()
    {
        const int size = 60;
        var c = new Vector2(size / 2f, size / 2f);
        return new SpriteBuilder("flappy-multiplier", size, size, PixelsPerUnit)
            .Polygon(Palette.Primary, Star(c, 28f, 16f))
            .PolygonOutline(Palette.Outline, 2.5f, Star(c, 28f, 16f))
            .Text("x2", c + new Vector2(0f, 2f), 18f, Color.White, bold: true)
            .Build();
    }

    /// <summary>The sky behind everything: the palette's gradient, deeper at the top.</summary>
    private static Sprite BuildSky() =>
        new SpriteBuilder("flappy-sky", 32, 64, 2.9f).Gradient(new Rect(0, 0, 32, 64), Color.FromHex("#5DB6EC"), Palette.SkyBottom).Build();

    /// <summary>
    /// The faint outer disc of radius 46 goes under the solid one of radius 38, which leaves an
    /// 8-pixel halo. The craters come last.
    /// </summary>
    private static Sprite BuildMoon()
    {
        const int size = 96;
        var c = new Vector2(size / 2f, size / 2f);
        return new SpriteBuilder("flappy-moon", size, size, PixelsPerUnit)
            .Circle(c, 46f, Color.White.WithAlpha(0.25f))
            .Circle(c, 38f, Color.FromHex("#FFF8DC"))
            .Circle(c + new Vector2(-12f, -8f), 8f, Color.FromHex("#EFE3B8"))
            .Circle(c + new Vector2(14f, 10f), 6f, Color.FromHex("#EFE3B8"))
            .Circle(c + new Vector2(6f, -16f), 4f, Color.FromHex("#EFE3B8"))
            .Build();
    }

    /// <summary>Two rows of rounded hills, a strip <see cref="LayerLength"/> wide whose ends meet.</summary>
    private static Sprite BuildHills()
    {
        // 960 pixels. The pivot on the next lines is the bottom edge, so the strip is placed by
        // its foot.
        int w = (int)(LayerLength * LayerPixelsPerUnit);
        const int h = 130;
        var b = new SpriteBuilder("flappy-hills", w, h, LayerPixelsPerUnit).Pivot(0.5f, 1f);
        var far = Color.FromHex("#A8DC92");
        var near = Color.FromHex("#84CC6C");
        for (int i = 0; i < 8; i++)
        {
            // Circle centres lie 40 pixels below the strip, so only their caps show. For i = 0 the
            // centre is (60, 170) with radius 95: it reaches up to y 75 and crosses the left edge
            // by 35 pixels, which the wrapped copy at x 1020 draws at the right end.
            WrappedCircle(b, w, new Vector2((i + 0.5f) * w / 8f, h + 40f), 95f + (i % 4 * 14f), far);
        }

        // The near row is drawn after the far one and so covers it. Its first hill is centred
        // exactly on the edge, half at each end of the strip, and joins up only through
        // WrappedCircle.
        for (int i = 0; i < 6; i++)
        {
            WrappedCircle(b, w, new Vector2(i * w / 6f, h + 70f), 100f + (i % 2 * 20f), near);
        }

        return b.Build();
    }

    /// <summary>A circle drawn again one strip-width left and right, so what crosses an edge continues on the next piece.</summary>
    private static void WrappedCircle(SpriteBuilder b, int width, Vector2 at, float radius, Color color) =>
        b.Circle(at - new Vector2(width, 0f), radius, color).Circle(at, radius, color).Circle(at + new Vector2(width, 0f), radius, color);

    /// <summary>
    /// The clouds need no wrapping as long as they stay clear of both ends. The last, at x 800 with
    /// scale 0.75, reaches 68 * 0.75 = 51 pixels to the right, to 851 of 960. A cloud moved near an
    /// edge would be cut there.
    /// </summary>
    private static Sprite BuildClouds()
    {
        int w = (int)(LayerLength * LayerPixelsPerUnit);
        const int h = 110;
        var b = new SpriteBuilder("flappy-clouds", w, h, LayerPixelsPerUnit);
        float[] xs = [90f, 330f, 560f, 800f];
        float[] ys = [40f, 72f, 30f, 64f];
        for (int i = 0; i < xs.Length; i++)
        {
            CloudShape(b, new Vector2(xs[i], ys[i]), 0.55f + (i % 2 * 0.2f));
        }

        return b.Build();
    }

    /// <summary>
    /// One cloud on its own canvas. At scale 1 it fills x 36 to 168 and y 16 to 93 of the 200 by
    /// 100 pixels; much above that scale its underside would be clipped.
    /// </summary>
    private static Sprite CloudSprite(string name, float scale)
    {
        const int w = 200;
        const int h = 100;
        var b = new SpriteBuilder(name, w, h, 64f);
        CloudShape(b, new Vector2(w / 2f, 50f), scale);
        return b.Build();
    }

    /// <summary>A puffy cloud: a pale blue underside with the white body drawn over it, solid so overlaps never grey.</summary>
    private static void CloudShape(SpriteBuilder b, Vector2 at, float scale)
    {
        Puffs(b, at + new Vector2(0f, 5f * scale), scale, Color.FromHex("#D6ECFA"));
        Puffs(b, at, scale, Color.White);
    }

    /// <summary>
    /// Three circles for the bumps and a rounded bar that fills the gaps between them. All offsets
    /// and radii are multiplied by scale, so the shape keeps its proportions around the given
    /// point.
    /// </summary>
    private static void Puffs(SpriteBuilder b, Vector2 at, float scale, Color color) =>
        b.Circle(at, 34 * scale, color)
            .Circle(at + (new Vector2(-38, 12) * scale), 26 * scale, color)
            .Circle(at + (new Vector2(40, 10) * scale), 28 * scale, color)
            .RoundedRect(new Rect(at.X - (62 * scale), at.Y + (4 * scale), 124 * scale, 32 * scale), 16 * scale, color);

    /// <summary>Grass over earth, <see cref="GroundLength"/> wide, its top edge the pivot.</summary>
    private static Sprite BuildGround()
    {
        // Ground uses half the usual resolution, 32 pixels per unit, giving 640 by 96 pixels. The
        // builder gets the same halved value; if the two differed, the strip would no longer be
        // GroundLength wide.
        int w = (int)(GroundLength * PixelsPerUnit / 2f);
        int h = (int)(GroundHeight * PixelsPerUnit / 2f);
        var b = new SpriteBuilder("flappy-ground", w, h, PixelsPerUnit / 2f).Pivot(0.5f, 0f)
            .Gradient(new Rect(0, 0, w, h), Color.FromHex("#C98A4B"), Color.FromHex("#8E5A2B"));
        for (int stone = 0; stone < 18; stone++)
        {
            // The remainders scatter the stones in a fixed pattern that is the same on each build.
            // Heights start at y 30, below the grass, whose tufts end at 24.
            b.Circle(new Vector2(20 + (stone * 71 % w), 30 + (stone * 37 % (h - 34))), 4 + (stone % 3), Color.FromHex("#7A4E28"));
        }

        b.RoundedRect(new Rect(0, 0, w, 16), 0f, Palette.Grass);
        // Tufts sit every 20 pixels from x 10 to 630 with radius 8, so none is cut at an end and
        // the spacing carries on across the join of two pieces.
        for (int tuft = 0; tuft < w; tuft += 20)
        {
            b.Circle(new Vector2(tuft + 10, 16), 8, Palette.Grass);
        }

        return b.Line(new Vector2(0, 1.5f), new Vector2(w, 1.5f), 3f, Color.FromHex("#3E8E2F")).Build();
    }
}
