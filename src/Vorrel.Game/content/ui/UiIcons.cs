/*
 * Builds icon and star sprites on demand and hands out the same instance each time. Get looks in
 * Cache and on a miss calls Build, which sends every icon but the star through Shape: it makes the
 * builder, runs the drawing and builds the sprite. Star does this itself, since it takes a name
 * and a fill. The empty star has no UiIcon to be cached under, so a Lazy holds it.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>
/// Icons drawn from shapes on a 64-pixel square, white on the button's colour unless they have colours of
/// their own (coin, star). Sprites never change, so each is built once for the whole app.
/// </summary>
public static partial class UiIcons
{
    /// <summary>
    /// The drawings use literal coordinates for a 64-pixel square, so changing this alone resizes
    /// the canvas but not the shapes.
    /// </summary>
    private const int Size = 64;
    private static readonly Color Ink = Color.White;
    private static readonly Dictionary<UiIcon, Sprite> Cache = [];

    /// <summary>
    /// Callers share the returned sprite; StarLanding tells a won star by comparing its picture
    /// with the one StarSprite(true) gave.
    /// </summary>
    public static Sprite Get(UiIcon icon)
    {
        // Build runs inside the lock, so two threads asking for one icon cannot both draw it. If
        // it throws, nothing is stored and the next call tries again.
        lock (Cache)
        {
            if (!Cache.TryGetValue(icon, out var sprite))
            {
                sprite = Build(icon);
                Cache[icon] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>A gold star with a dark outline; <paramref name="filled"/> false gives the grey empty star.</summary>
    public static Sprite StarSprite(bool filled) => filled ? Get(UiIcon.Star) : EmptyStar.Value;

    private static readonly Lazy<Sprite> EmptyStar = new(() => Star("icon-star-empty", Color.FromHex("#C9CED6")));

    private static Sprite Build(UiIcon icon) => icon switch
    {
        UiIcon.Play => Shape(icon, b => b.Polygon(Ink, P(22, 14), P(52, 32), P(22, 50))),
        UiIcon.Pause => Shape(icon, b => b.RoundedRect(new Rect(16, 14, 11, 36), 3, Ink).RoundedRect(new Rect(37, 14, 11, 36), 3, Ink)),
        UiIcon.Replay => Shape(icon, b => b.CircleOutline(P(32, 34), 16, Ink, 7).Polygon(Ink, P(30, 6), P(44, 16), P(30, 26))),
        UiIcon.Levels => Shape(icon, Grid),
        UiIcon.Next => Shape(icon, b => b.Line(P(12, 32), P(44, 32), 9, Ink).Polygon(Ink, P(36, 14), P(56, 32), P(36, 50))),
        UiIcon.Close => Shape(icon, b => b.Line(P(16, 16), P(48, 48), 9, Ink).Line(P(48, 16), P(16, 48), 9, Ink)),
        UiIcon.Video => Shape(icon, b => b.RoundedRect(new Rect(6, 16, 38, 32), 6, Ink).Polygon(Ink, P(46, 32), P(60, 20), P(60, 44))),
        UiIcon.Coin => Shape(icon, Coin),
        UiIcon.Star => Star("icon-star", Palette.Coin),
        UiIcon.Lock => Shape(icon, b => b.CircleOutline(P(32, 26), 12, Ink, 6).RoundedRect(new Rect(14, 28, 36, 28), 5, Ink)),
        UiIcon.Check => Shape(icon, b => b.Line(P(12, 34), P(26, 48), 9, Ink).Line(P(26, 48), P(52, 18), 9, Ink)),
        UiIcon.Skip => Shape(icon, b => b.Polygon(Ink, P(10, 14), P(32, 32), P(10, 50)).Polygon(Ink, P(32, 14), P(54, 32), P(32, 50))),
        UiIcon.Home => Shape(icon, b => b.Polygon(Ink, P(32, 8), P(58, 32), P(6, 32)).RoundedRect(new Rect(14, 30, 36, 26), 3, Ink)),
        _ => Shape(icon, b => DrawHomeIcon(icon, b)),
    };

    private static void Grid(SpriteBuilder builder)
    {
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < 2; column++)
            {
                // Squares of 18 stepped by 22 leave a gap of 4: they start at 12 and 34 and end at
                // 52, so the margin is 12 on both sides.
                builder.RoundedRect(new Rect(12 + (column * 22), 12 + (row * 22), 18, 18), 4, Ink);
            }
        }
    }

    private static void Coin(SpriteBuilder builder) => builder
        .Circle(P(32, 32), 28, Palette.Outline)
        .Circle(P(32, 32), 25, Palette.Coin)
        .CircleOutline(P(32, 32), 18, Color.FromHex("#E0A419"), 3)
        .Text("V", P(32, 32), 26, Color.FromHex("#B9770E"), bold: true);

    private static Sprite Star(string name, Color fill)
    {
        var builder = new SpriteBuilder(name, Size, Size);
        // The larger outline star goes down first; the fill on top leaves a rim of it showing, 5
        // deep at the points and 2.5 at the inner corners, measured along the radius.
        StarFan(builder, StarPoints(30f, 13f), Palette.Outline);
        StarFan(builder, StarPoints(25f, 10.5f), fill);
        return builder.Build();
    }

    // A star is concave, so it is filled as triangles around its centre rather than as one polygon.
    private static void StarFan(SpriteBuilder builder, Vector2[] points, Color color)
    {
        var centre = new Vector2(32f, 33f);
        for (int i = 0; i < points.Length; i++)
        {
            // The modulo closes the star: at i = 9 the triangle uses points 9 and 0.
            builder.Polygon(color, centre, points[i], points[(i + 1) % points.Length]);
        }
    }

    private static Vector2[] StarPoints(float outerRadius, float innerRadius)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? outerRadius : innerRadius;
            // Starts straight up, as y grows downwards, and steps 36 degrees. With radii 30 and
            // 13, point 0 is (32, 3) and point 1 about (39.6, 22.5).
            float angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            points[i] = new Vector2(32f + (radius * MathF.Cos(angle)), 33f + (radius * MathF.Sin(angle)));
        }

        return points;
    }

    private static Sprite Shape(UiIcon icon, Action<SpriteBuilder> draw)
    {
        var builder = new SpriteBuilder("icon-" + icon.ToString().ToLowerInvariant(), Size, Size);
        draw(builder);
        return builder.Build();
    }

    private static Vector2 P(float x, float y) => new(x, y);
}
