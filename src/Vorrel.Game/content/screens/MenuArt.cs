/*
 * Draws the menu pictures as static sprites, built when the type is initialised and shared by the
 * screens that show them. Shapes are painted in call order, so later ones cover earlier ones, and
 * y grows downwards. White pictures can be tinted by the image that shows them, as the level tile
 * does with its disc and ring.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The menu screens' own pictures beyond the kit's icons, drawn from code once and shared.</summary>
internal static class MenuArt
{
    private const int IconSize = 64;
    /// <summary>
    /// Has to stay above the sprites: static fields are initialised in written order, and Tile and
    /// Padlock read this colour.
    /// </summary>
    private static readonly Color Ink = Palette.Outline;

    public static readonly Sprite Sky = new SpriteBuilder("menu-sky", 64, 256)
        .Gradient(new Rect(0, 0, 64, 256), Palette.SkyTop, Palette.SkyBottom).Build();

    /// <summary>
    /// The grey face is 102 high and the white one over it 92 from the same top, so a 10 pixel grey
    /// lip shows along the bottom. The dark shape behind stands out by 3 as a border.
    /// </summary>
    public static readonly Sprite Tile = new SpriteBuilder("level-tile", 112, 112)
        .RoundedRect(new Rect(2, 2, 108, 108), 18, Ink)
        .RoundedRect(new Rect(5, 5, 102, 102), 15, new Color(196, 196, 196))
        .RoundedRect(new Rect(5, 5, 102, 92), 15, Color.White)
        .RoundedRect(new Rect(14, 10, 84, 8), 4, Color.White.WithAlpha(0.6f))
        .Build();

    /// <summary>
    /// The 128 pixels match the tile's Size + 16, so the ring is shown unscaled and reaches 8
    /// beyond the tile on each side.
    /// </summary>
    public static readonly Sprite TileRing = new SpriteBuilder("level-tile-ring", 128, 128)
        .RoundedRectOutline(new Rect(3, 3, 122, 122), 24, Color.White, 6).Build();

    public static readonly Sprite Disc = new SpriteBuilder("disc", 64, 64)
        .Circle(new Vector2(32, 32), 31, Color.White).Build();

    /// <summary>
    /// The ring is drawn first so that the body covers its lower part. Wide dark strokes under
    /// narrower coloured ones make the outline: widths 11 and 6 leave 2.5 on either side.
    /// </summary>
    public static readonly Sprite Padlock = new SpriteBuilder("padlock", IconSize, IconSize)
        .CircleOutline(new Vector2(32, 26), 15, Ink, 11)
        .CircleOutline(new Vector2(32, 26), 15, new Color(190, 198, 210), 6)
        .RoundedRect(new Rect(11, 27, 42, 33), 7, Ink)
        .RoundedRect(new Rect(14, 30, 36, 27), 5, Palette.Coin)
        .Circle(new Vector2(32, 40), 5, Ink)
        .Line(new Vector2(32, 42), new Vector2(32, 50), 4, Ink)
        .Build();

    public static readonly Sprite Ball = Icon("icon-ball", b => b
        .Circle(new Vector2(32, 32), 24, Color.White)
        .Line(new Vector2(12, 24), new Vector2(52, 40), 4, Color.Black.WithAlpha(0.3f))
        .Line(new Vector2(22, 10), new Vector2(42, 54), 4, Color.Black.WithAlpha(0.3f)));

    /// <summary>
    /// The circle's radius of 5.5 is half the stroke width, which rounds the tip where the two
    /// lines meet.
    /// </summary>
    public static readonly Sprite ArrowLeft = Icon("icon-left", b => b
        .Line(new Vector2(42, 10), new Vector2(22, 32), 11, Color.White)
        .Line(new Vector2(22, 32), new Vector2(42, 54), 11, Color.White)
        .Circle(new Vector2(22, 32), 5.5f, Color.White));

    public static readonly Sprite ArrowRight = Icon("icon-right", b => b
        .Line(new Vector2(22, 10), new Vector2(42, 32), 11, Color.White)
        .Line(new Vector2(42, 32), new Vector2(22, 54), 11, Color.White)
        .Circle(new Vector2(42, 32), 5.5f, Color.White));

    public static readonly Sprite Store = Icon("icon-store", b => b
        .CircleOutline(new Vector2(32, 22), 11, Color.White, 6)
        .RoundedRect(new Rect(10, 22, 44, 34), 6, Color.White)
        .Polygon(Color.Black.WithAlpha(0.35f), new(27, 30), new(42, 39), new(27, 48)));

    /// <summary>
    /// Callbacks only add shapes, on a 64 by 64 field whose middle is (32, 32); the build step
    /// happens here once they return.
    /// </summary>
    private static Sprite Icon(string name, Action<SpriteBuilder> draw)
    {
        var builder = new SpriteBuilder(name, IconSize, IconSize);
        draw(builder);
        return builder.Build();
    }
}
