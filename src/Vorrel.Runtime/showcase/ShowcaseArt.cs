/*
 * Draws the showcase's sprites in code, each as a chain of SpriteBuilder shapes in pixel
 * coordinates ended by Build. Later shapes cover earlier ones, so a border is either a larger dark
 * shape laid down first or an outline added last. The sprites are filled in when the object is
 * created, so a new ShowcaseArt draws them again, while the palette colours are static and also
 * used by ShowcaseInterface.
 */
using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>The showcase's sprites, drawn from shapes in the game's palette, built once per load.</summary>
internal sealed class ShowcaseArt
{
    public static readonly Color Ink = Color.FromHex("#1E2430");
    public static readonly Color Orange = Color.FromHex("#FF8A00");
    public static readonly Color Teal = Color.FromHex("#19B3A6");
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    public Sprite Sky { get; } = new SpriteBuilder("sky", 64, 256, 16f)
        .Gradient(new Rect(0, 0, 64, 256), Color.FromHex("#7EC8F2"), Color.FromHex("#CDEBFB"))
        .Build();

    /// <summary>
    /// The outline runs from x -8 to 520 and down to y 72, past the 512 by 64 canvas on three
    /// sides, so only its edge at y 0 shows, as a dark line along the grass.
    /// </summary>
    public Sprite Grass { get; } = new SpriteBuilder("grass", 512, 64, 32f)
        .Gradient(new Rect(0, 0, 512, 64), Color.FromHex("#6FCB5A"), Color.FromHex("#4A9E3A"))
        .RoundedRectOutline(new Rect(-8, 0, 528, 72), 0, Color.FromHex("#2F6B24"), 3)
        .Build();

    public Sprite Crate { get; } = new SpriteBuilder("crate", 96, 96, 96f)
        .RoundedRect(new Rect(2, 2, 92, 92), 10, Color.FromHex("#C98A4B"))
        .RoundedRect(new Rect(10, 30, 76, 6), 3, Color.FromHex("#8E5A2B"))
        .RoundedRect(new Rect(10, 60, 76, 6), 3, Color.FromHex("#8E5A2B"))
        .Gradient(new Rect(6, 6, 84, 18), Color.White.WithAlpha(0.25f), Color.White.WithAlpha(0f), cornerRadius: 8)
        .RoundedRectOutline(new Rect(2, 2, 92, 92), 10, Ink, 5)
        .Build();

    /// <summary>
    /// Uses the same body and outline rectangles as Crate, so both boxes have the same silhouette.
    /// The stripe bands span y 6 to 22 and 74 to 90, each 6 pixels from its edge.
    /// </summary>
    public Sprite Tnt { get; } = new SpriteBuilder("tnt", 96, 96, 96f)
        .RoundedRect(new Rect(2, 2, 92, 92), 10, Color.FromHex("#D8342C"))
        .Stripes(new Rect(6, 6, 84, 16), Ink, 8, 8)
        .Stripes(new Rect(6, 74, 84, 16), Ink, 8, 8)
        .Text("TNT", new Vector2(48, 49), 34, Ink, bold: true)
        .RoundedRectOutline(new Rect(2, 2, 92, 92), 10, Ink, 5)
        .Build();

    /// <summary>
    /// The ink circle of radius 46 under the orange one of 41 leaves a 5 pixel ring as the outline.
    /// </summary>
    public Sprite Ball { get; } = new SpriteBuilder("ball", 96, 96, 96f)
        .Circle(new Vector2(48, 48), 46, Ink)
        .Circle(new Vector2(48, 48), 41, Orange)
        .Circle(new Vector2(36, 34), 14, Color.White.WithAlpha(0.45f))
        .Build();

    /// <summary>
    /// The inner call runs first and lays down the ink star; the smaller gold star then covers its
    /// middle and leaves a border.
    /// </summary>
    public Sprite Star { get; } = AddStar(AddStar(new SpriteBuilder("star", 96, 96, 96f), 46, 21, Ink), 38, 17, Gold).Build();

    public Sprite Coin { get; } = new SpriteBuilder("coin", 64, 64, 64f)
        .Circle(new Vector2(32, 32), 31, Color.FromHex("#B8860B"))
        .Circle(new Vector2(32, 32), 26, Gold)
        .Text("$", new Vector2(32, 33), 30, Color.FromHex("#8A6100"), bold: true)
        .Build();

    /// <summary>
    /// The base is 28 high with a corner radius of 14, so its ends are half circles that blend into
    /// the three puffs.
    /// </summary>
    public Sprite Cloud { get; } = new SpriteBuilder("cloud", 160, 80, 64f)
        .Circle(new Vector2(50, 50), 28, Color.White)
        .Circle(new Vector2(85, 36), 32, Color.White)
        .Circle(new Vector2(118, 52), 24, Color.White)
        .RoundedRect(new Rect(24, 48, 116, 28), 14, Color.White)
        .Build();

    public Sprite Water { get; } = new SpriteBuilder("water", 128, 64, 32f)
        .Gradient(new Rect(0, 0, 128, 64), Color.FromHex("#2E8BD6"), Color.FromHex("#1F6DB0"))
        .Line(new Vector2(10, 20), new Vector2(50, 20), 3, Color.White.WithAlpha(0.5f))
        .Line(new Vector2(70, 40), new Vector2(116, 40), 3, Color.White.WithAlpha(0.5f))
        .Build();

    public Sprite Swatch(string name, Color color) => new SpriteBuilder(name, 32, 32, 32f)
        .Circle(new Vector2(16, 16), 15, Ink)
        .Circle(new Vector2(16, 16), 12, color)
        .Build();

    /// <summary>A five-pointed star as convex pieces: the inner pentagon and one triangle per point.</summary>
    private static SpriteBuilder AddStar(SpriteBuilder builder, float outer, float inner, Color color)
    {
        // Tips and notches alternate every 36 degrees around the centre. With outer 46 and inner
        // 21, tip 0 at -90 degrees is (48, 4) and notch 0 at -54 degrees is about (60.3, 33).
        var centre = new Vector2(48, 50);
        var tips = new Vector2[5];
        var notches = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            tips[i] = centre + (Direction(-90f + (i * 72f)) * outer);
            notches[i] = centre + (Direction(-54f + (i * 72f)) * inner);
        }

        builder.Polygon(color, notches);
        for (int i = 0; i < 5; i++)
        {
            // Adding 4 modulo 5 steps back one notch without going negative: tip 0 sits between
            // notches 4 and 0, tip 1 between 0 and 1.
            builder.Polygon(color, notches[(i + 4) % 5], tips[i], notches[i]);
        }

        return builder;
    }

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
}
