/*
 * Draws each ball in pixels and lets the sprite's scale turn that into world size. Most looks
 * follow one path: Body lays down the shaded disc, the method adds its markings, and Finish adds
 * the highlight and outline before building. The bomb goes its own way because its fuse needs a
 * larger canvas. ArcLine, Pentagon and Polar supply the curved and angled shapes, in coordinates
 * where y grows downward.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>
/// The balls' looks, drawn on a 128 px disc scaled to the ball's radius. Plain balls are tinted warm at play
/// (white reads as gold), so their markings rely on light and dark rather than blue.
/// </summary>
public static class BallSprites
{
    private const int Size = 128;
    /// <summary>
    /// The disc's radius in pixels, which leaves a margin of 4 on each side of the 128 canvas for
    /// the outer half of the 7 px outline. Pixels per unit are R / (radius * LookScale): a ball of
    /// radius 0.40 gets 60 / 0.448, about 134, so its disc is drawn 0.448 units in radius.
    /// </summary>
    private const float R = 60f;
    private const float OutlineWidth = 7f;

    /// <summary>The drawn ball is a little larger than its collider, so it reads at a glance in a wide level.</summary>
    public const float LookScale = 1.12f;
    private static readonly Vector2 C = new(Size / 2f, Size / 2f);
    private static readonly Color Seam = Color.White;
    private static readonly Color Line = new(40, 36, 40);

    public static Sprite Plain(float radius) =>
        Finish(Body("ball1", radius, new Color(235, 225, 200), new Color(255, 250, 235)));

    public static Sprite Tennis(float radius)
    {
        var sprite = Body("ball2", radius, new Color(160, 205, 35), new Color(190, 232, 50));
        // The seam is part of a circle centred outside the ball, 81 px to the left. With radius 60
        // it comes within 21 px of the middle and ends about 52 px from it, inside the disc. The
        // second seam mirrors it, with its angles taken around 180.
        ArcLine(sprite, C + new Vector2(-1.35f * R, 0f), R, -40f, 40f, 7f, Seam);
        ArcLine(sprite, C + new Vector2(1.35f * R, 0f), R, 140f, 220f, 7f, Seam);
        return Finish(sprite);
    }

    public static Sprite Bowling(float radius)
    {
        var sprite = Body("ball3", radius, new Color(60, 34, 110), new Color(92, 60, 150));
        // Negative y is up, so the first two holes sit above the third.
        sprite.Circle(C + new Vector2(-8f, -22f), 8f, Line)
            .Circle(C + new Vector2(14f, -24f), 8f, Line)
            .Circle(C + new Vector2(4f, -2f), 9f, Line);
        return Finish(sprite);
    }

    public static Sprite Cricket(float radius)
    {
        var sprite = Body("ball4", radius, new Color(170, 30, 30), new Color(215, 50, 45));
        sprite.Line(C + new Vector2(-9f, -R + 6f), C + new Vector2(-9f, R - 6f), 4f, Seam)
            .Line(C + new Vector2(9f, -R + 6f), C + new Vector2(9f, R - 6f), 4f, Seam);
        // Nine rows, from -44 to 44 in steps of 11. Each row's two stitches cross the seams at -9
        // and 9 and slope down toward the middle, since their inner ends are 4 px lower.
        for (float y = -44f; y <= 44f; y += 11f)
        {
            sprite.Line(C + new Vector2(-15f, y), C + new Vector2(-3f, y + 4f), 3f, Seam)
                .Line(C + new Vector2(3f, y + 4f), C + new Vector2(15f, y), 3f, Seam);
        }

        return Finish(sprite);
    }

    public static Sprite Volleyball(float radius)
    {
        var sprite = Body("ball5", radius, new Color(225, 225, 225), new Color(255, 255, 255));
        // The arcs are centred near the upper corners, with radius 78, so both sweep close to the
        // ball's middle. The right one mirrors the left: 5 to 80 degrees becomes 100 to 175. The
        // straight line below completes the three-way seam.
        ArcLine(sprite, C + new Vector2(-R, -R * 0.9f), R * 1.3f, 5f, 80f, 5f, Line);
        ArcLine(sprite, C + new Vector2(R, -R * 0.9f), R * 1.3f, 100f, 175f, 5f, Line);
        sprite.Line(C + new Vector2(0f, R * 0.3f), C + new Vector2(0f, R - 4f), 5f, Line);
        return Finish(sprite);
    }

    public static Sprite Football(float radius)
    {
        var sprite = Body("ball6", radius, new Color(225, 225, 225), new Color(255, 255, 255));
        sprite.Polygon(Line, Pentagon(C, R * 0.3f, -90f));
        for (int i = 0; i < 5; i++)
        {
            // Uses the same start and step as the central pentagon, so each spoke leaves from one
            // of its corners.
            float angle = -90f + (72f * i);
            var corner = C + Polar(R * 0.3f, angle);
            var outer = C + Polar(R * 0.74f, angle);
            // The small pentagon is centred 48 px out with radius 9.6, so it reaches 57.6 and
            // stays inside the disc. Turning it by 180 degrees points a corner back at the centre,
            // and as it is drawn after the spoke it covers the spoke's end.
            sprite.Line(corner, outer, 4f, Line).Polygon(Line, Pentagon(outer + Polar(R * 0.06f, angle), R * 0.16f, angle + 180f));
        }

        return Finish(sprite);
    }

    public static Sprite Basketball(float radius)
    {
        var sprite = Body("ball7", radius, new Color(225, 110, 30), new Color(250, 145, 55));
        sprite.Line(C + new Vector2(0f, -R + 3f), C + new Vector2(0f, R - 3f), 5f, Line)
            .Line(C + new Vector2(-R + 3f, 0f), C + new Vector2(R - 3f, 0f), 5f, Line);
        // Centred 75 px to the side with radius 57, each arc comes within 18 px of the middle and
        // ends about 56 px from it, just short of the rim.
        ArcLine(sprite, C + new Vector2(-1.25f * R, 0f), R * 0.95f, -48f, 48f, 5f, Line);
        ArcLine(sprite, C + new Vector2(1.25f * R, 0f), R * 0.95f, 132f, 228f, 5f, Line);
        return Finish(sprite);
    }

    /// <summary>A black bomb with a fuse and a spark; drawn on a larger square than the disc to fit the fuse.</summary>
    public static Sprite Bomb(float radius)
    {
        const int side = 160;
        // Works out to (70, 96), low and left of the middle, which leaves room for the fuse and a
        // spark at (112, 12). The pivot is this point as a fraction of the canvas, (0.4375, 0.6),
        // so the ball turns and sits about its disc and not the canvas centre. The scale matches
        // Body's, so the larger canvas does not enlarge the ball.
        var centre = new Vector2(side / 2f - 10f, side - (Size / 2f));
        var sprite = new SpriteBuilder("ball8", side, side, R / (radius * LookScale)).Pivot(centre.X / side, centre.Y / side)
            .Circle(centre, R, new Color(38, 40, 48))
            .Circle(centre + new Vector2(-8f, -8f), R * 0.82f, new Color(62, 66, 78))
            .Circle(centre + new Vector2(-24f, -24f), R * 0.17f, new Color(255, 255, 255, 150))
            .RoundedRect(new Rect(centre.X + 14f, centre.Y - R - 8f, 26f, 20f), 4f, new Color(120, 124, 135))
            .RoundedRectOutline(new Rect(centre.X + 14f, centre.Y - R - 8f, 26f, 20f), 4f, Palette.Outline, 4f)
            .Line(centre + new Vector2(27f, -R - 8f), centre + new Vector2(40f, -R - 22f), 5f, new Color(150, 110, 60))
            .Circle(centre + new Vector2(42f, -R - 24f), 9f, Palette.Primary)
            .Circle(centre + new Vector2(42f, -R - 24f), 4.5f, Palette.Coin)
            .CircleOutline(centre, R, Palette.Outline, OutlineWidth);
        return sprite.Build();
    }

    /// <summary>A shaded disc: the base colour with a lighter face toward the upper left.</summary>
    private static SpriteBuilder Body(string name, float radius, Color shade, Color face) =>
        new SpriteBuilder(name, Size, Size, R / (radius * LookScale))
            .Circle(C, R, shade)
            .Circle(C + new Vector2(-7f, -7f), R * 0.84f, face);

    /// <summary>
    /// The outline is drawn last so that it covers the ends of markings that run up to the rim.
    /// </summary>
    private static Sprite Finish(SpriteBuilder sprite) =>
        sprite.Circle(C + new Vector2(-R * 0.4f, -R * 0.42f), R * 0.14f, new Color(255, 255, 255, 170))
            .CircleOutline(C, R, Palette.Outline, OutlineWidth)
            .Build();

    /// <summary>An arc as short strokes (sprite y points down, so angles turn clockwise on screen).</summary>
    private static void ArcLine(SpriteBuilder sprite, Vector2 centre, float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        const int segments = 8;
        var previous = centre + Polar(radius, fromDegrees);
        for (int i = 1; i <= segments; i++)
        {
            // Each point is computed from the start angle, so the last one lands on toDegrees. A
            // tennis seam spanning 80 degrees becomes eight strokes of 10 degrees, each starting
            // where the previous one ended.
            var next = centre + Polar(radius, fromDegrees + ((toDegrees - fromDegrees) * i / segments));
            sprite.Line(previous, next, width, color);
            previous = next;
        }
    }

    /// <summary>
    /// Corners are 72 degrees apart, beginning at firstDegrees; -90 puts the first one at the top.
    /// </summary>
    private static Vector2[] Pentagon(Vector2 centre, float radius, float firstDegrees)
    {
        var corners = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            corners[i] = centre + Polar(radius, firstDegrees + (72f * i));
        }

        return corners;
    }

    /// <summary>
    /// Zero degrees points right and 90 points down, because y grows downward: Polar(60, -90) is
    /// about (0, -60), straight up.
    /// </summary>
    private static Vector2 Polar(float radius, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius);
    }
}
