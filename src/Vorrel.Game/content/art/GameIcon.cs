using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Art;

/// <summary>
/// The application icon: a ball flying off a catapult at a crate stack, on a rounded tile of sky and grass.
/// Shapes are bold enough to read at 16 px; the icon files are drawn at the largest size and scaled down.
/// </summary>
public sealed class GameIcon
{
    public const int LargestSize = 1024;

    // Laid out on a 256-unit grid; one unit is this many pixels.
    private readonly float unit;

    private static readonly Color Sky = Color.FromHex("#5DB6EC");
    private static readonly Color GrassDark = Color.FromHex("#3F9A36");
    private static readonly Color Ball = Palette.Tnt;
    private static readonly Color BallFace = Color.FromHex("#F2573F");
    private static readonly Color Band = Color.FromHex("#4A2E1E");

    private GameIcon(int size) => unit = size / 256f;

    /// <summary>The icon, <paramref name="size"/> pixels square.</summary>
    public static Sprite Build(int size) => new GameIcon(size).Draw(size);

    private Sprite Draw(int size)
    {
        var icon = new SpriteBuilder("app-icon", size, size);
        var tile = Box(10, 10, 236, 236);
        icon.RoundedRect(tile.Offset(new Vector2(0, 4 * unit)), 52 * unit, Palette.Shadow)
            .Gradient(tile, Sky, Palette.SkyBottom, vertical: true, cornerRadius: 52 * unit)
            .Circle(P(54, 50), 22 * unit, new Color(255, 255, 255, 120))
            .Polygon(GrassDark, Hill(164, 182))
            .Polygon(Palette.Grass, Hill(171, 189));
        Crate(icon, 150, 126, 48, 0f);
        Crate(icon, 176, 78, 44, 16f);
        Catapult(icon);
        Trail(icon);
        BallShape(icon, P(146, 62), 30);
        return icon.RoundedRectOutline(tile, 52 * unit, Palette.Outline, 7 * unit).Build();
    }

    private void Catapult(SpriteBuilder icon)
    {
        var foot = P(70, 186);
        var fork = P(70, 142);
        var back = P(48, 100);
        var front = P(92, 100);
        icon.Line(back, (back + front) / 2f + new Vector2(0, 12 * unit), 5 * unit, Band)
            .Line(front, (back + front) / 2f + new Vector2(0, 12 * unit), 5 * unit, Band);
        foreach (var (from, to) in new[] { (foot, fork), (fork, back), (fork, front) })
        {
            icon.Line(from, to, 24 * unit, Palette.Outline);
        }

        icon.Circle(fork, 12 * unit, Palette.Outline).Circle(back, 12 * unit, Palette.Outline).Circle(front, 12 * unit, Palette.Outline);
        foreach (var (from, to) in new[] { (foot, fork), (fork, back), (fork, front) })
        {
            icon.Line(from, to, 14 * unit, Palette.WoodDark).Line(from + new Vector2(-2 * unit, 0), to + new Vector2(-2 * unit, 0), 6 * unit, Palette.Wood);
        }

        icon.Circle(fork, 7 * unit, Palette.WoodDark).Circle(back, 7 * unit, Palette.WoodDark).Circle(front, 7 * unit, Palette.WoodDark);
        var pad = Box(50, 182, 40, 12);
        icon.RoundedRect(pad, 5 * unit, Palette.WoodDark).RoundedRectOutline(pad, 5 * unit, Palette.Outline, 3.5f * unit);
    }

    private void Trail(SpriteBuilder icon)
    {
        (float X, float Y, float R)[] puffs = [(94, 92, 5), (104, 84, 7)];
        foreach (var (x, y, r) in puffs)
        {
            icon.Circle(P(x, y), r * unit, new Color(255, 255, 255, 210));
        }
    }

    private void BallShape(SpriteBuilder icon, Vector2 centre, float radius)
    {
        float r = radius * unit;
        icon.Circle(centre, r, Ball)
            .Circle(centre + new Vector2(-3 * unit, -3 * unit), r * 0.84f, BallFace)
            .Circle(centre + new Vector2(-r * 0.4f, -r * 0.42f), r * 0.2f, new Color(255, 255, 255, 190))
            .CircleOutline(centre, r, Palette.Outline, 6 * unit);
    }

    /// <summary>A wooden crate with a plank cross, turned <paramref name="degrees"/> about its centre.</summary>
    private void Crate(SpriteBuilder icon, float x, float y, float side, float degrees)
    {
        var centre = P(x + (side / 2), y + (side / 2));
        float half = side * unit / 2f;
        Vector2 Corner(float cx, float cy) => centre + Vector2.Transform(new Vector2(cx * half, cy * half), Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
        Vector2[] outer = [Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1)];
        Vector2[] inner = [Corner(-0.7f, -0.7f), Corner(0.7f, -0.7f), Corner(0.7f, 0.7f), Corner(-0.7f, 0.7f)];
        icon.Polygon(Palette.WoodDark, outer)
            .Polygon(Palette.Wood, inner)
            .Line(inner[0], inner[2], 5 * unit, Palette.WoodDark)
            .Line(inner[1], inner[3], 5 * unit, Palette.WoodDark)
            .PolygonOutline(Palette.Outline, 5 * unit, outer);
    }

    /// <summary>
    /// The ground: a gentle arc from edge to edge, <paramref name="top"/> high in the middle, then down the tile's
    /// rounded bottom corners so it never spills outside the tile. Convex, as a polygon must be.
    /// </summary>
    private Vector2[] Hill(float top, float edge)
    {
        const float left = 10, right = 246, bottom = 246, corner = 52;
        const int steps = 16;
        var points = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float x = left + ((right - left) * i / steps);
            float u = (2f * i / steps) - 1f;
            points.Add(P(x, top + ((edge - top) * u * u)));
        }

        for (int i = 0; i <= steps; i++)
        {
            points.Add(Arc(right - corner, bottom - corner, corner, 90f * i / steps));
        }

        for (int i = 0; i <= steps; i++)
        {
            points.Add(Arc(left + corner, bottom - corner, corner, 90f + (90f * i / steps)));
        }

        return [.. points];
    }

    private Vector2 Arc(float x, float y, float radius, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return P(x + (radius * MathF.Cos(radians)), y + (radius * MathF.Sin(radians)));
    }

    private Vector2 P(float x, float y) => new(x * unit, y * unit);

    private Rect Box(float x, float y, float width, float height) => new(x * unit, y * unit, width * unit, height * unit);
}
