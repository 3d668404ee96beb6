/*
 * Draws the sprites of the climbing game and keeps them for reuse. Each public method names a
 * look, gives a size in world units and passes a drawing routine to Get, which converts the size
 * to pixels, looks in a shared cache and runs the routine only on a miss. The routines work in
 * pixels with y growing downwards and paint in layers, so the order of their calls decides what
 * covers what. Entries are not removed from the cache, so sprites stay for the life of the
 * process.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Bouncing;

/// <summary>
/// The looks of the climb, drawn once per kind and width: stands that say what they do (plain, springy,
/// vanishing, shrinking, moving), spiky enemies, coins, the destroyer and the ball.
/// </summary>
internal static class MoveUpArt
{
    private const float PixelsPerUnit = 64f;
    private const float OutlineWidth = 3f;
    private const float SpringCoils = 0.3f;
    private static readonly Color Ghost = Color.FromHex("#B9A6F2");
    private static readonly Color GhostDark = Color.FromHex("#7C63C9");
    private static readonly Color SpringCoil = Color.FromHex("#C9D3DB");
    private static readonly Color EnemyRed = Color.FromHex("#D8342C");
    private static readonly Color Jaw = Color.FromHex("#4A1630");
    /// <summary>
    /// Height isn't in the key, so a look must keep one height per pixel width; otherwise the first
    /// one drawn is returned for the other.
    /// </summary>
    private static readonly Dictionary<(string Look, int Width), Sprite> Drawn = [];
    private static readonly Lock Gate = new();

    public static Sprite Stand(float width, bool spring, bool vanish, bool shrink, bool moving)
    {
        // The look is part of the cache key, so it must name whatever changes the drawing. Spring
        // wins over vanish and vanish over shrink, as in the branches of DrawStand: a springy,
        // vanishing mover becomes "spring-moving".
        string look = (spring ? "spring" : vanish ? "vanish" : shrink ? "shrink" : "stand") + (moving ? "-moving" : "");
        // Coils add 0.3 to the 0.35 plank, giving 0.65; the pivot is then 0.175 / 0.65, about 0.27
        // from the top instead of 0.5.
        float height = ChunkPieceKinds.StandHeight + (spring ? SpringCoils : 0f);
        // The plank sits on the stand's centre; a spring's coils hang below it.
        float pivotY = ChunkPieceKinds.StandHeight / 2f / height;
        return Get(look, width, height, (b, w, h) => DrawStand(b, w, h, spring, vanish, shrink, moving), pivotY);
    }

    public static Sprite Enemy(float size) => Get("enemy", size, size, DrawEnemy);

    public static Sprite Coin() => Get("coin", 0.6f, 0.6f, DrawCoin);

    public static Sprite Spark() => Get("spark", 0.2f, 0.2f, (b, w, h) => b.Circle(new Vector2(w / 2f, h / 2f), w / 2f, Color.White));

    /// <summary>The destroyer's face: a dark jaw of teeth along its top edge, over a deep glow.</summary>
    public static Sprite Destroyer(float width, float height) => Get("destroyer", width, height, DrawDestroyer);

    public static Sprite Ball() => Get("ball", 0.7f, 0.7f, (b, w, h) =>
        b.Circle(new Vector2(w / 2f, h / 2f), w / 2f - 1.5f, Color.White)
            .Circle(new Vector2(w * 0.38f, h * 0.36f), w * 0.12f, new Color(255, 255, 255, 200))
            .CircleOutline(new Vector2(w / 2f, h / 2f), w / 2f - 1.5f, Palette.Outline, OutlineWidth));

    private static Sprite Get(string look, float width, float height, Action<SpriteBuilder, float, float> draw, float pivotY = 0.5f)
    {
        // A stand 2.4 units wide comes to 153.6 and is rounded to 154 px. The floor of 4 px keeps
        // a tiny or zero size from yielding an empty image.
        int w = Math.Max(4, (int)MathF.Round(width * PixelsPerUnit));
        int h = Math.Max(4, (int)MathF.Round(height * PixelsPerUnit));
        // Drawing happens inside the lock, so two threads asking for the same look can't both
        // build it and then collide on Add.
        lock (Gate)
        {
            if (!Drawn.TryGetValue((look, w), out var sprite))
            {
                var builder = new SpriteBuilder($"moveup-{look}-{w}x{h}", w, h, PixelsPerUnit).Pivot(0.5f, pivotY);
                draw(builder, w, h);
                sprite = builder.Build();
                Drawn.Add((look, w), sprite);
            }

            return sprite;
        }
    }

    private static void DrawStand(SpriteBuilder b, float w, float h, bool spring, bool vanish, bool shrink, bool moving)
    {
        // The plank's height comes from the constant, not from h, because a springy sprite is
        // taller: about 22 px of plank in an image of 42.
        float plank = ChunkPieceKinds.StandHeight * PixelsPerUnit;
        var top = new Rect(0, 0, w, plank);
        if (spring)
        {
            // Coils under a teal plank: it throws the ball higher.
            for (float x = w * 0.2f; x < w * 0.85f; x += w * 0.3f)
            {
                // Three short slanted strokes stacked under the plank make one coil; the outer
                // loop puts coils at 20, 50 and 80 % of the width.
                for (int i = 0; i < 3; i++)
                {
                    float y = plank + (i * (h - plank) / 3f);
                    b.Line(new Vector2(x - 8f, y), new Vector2(x + 8f, y + ((h - plank) / 6f)), 4f, SpringCoil);
                }
            }

            b.RoundedRect(top, 8f, Palette.Secondary).RoundedRect(new Rect(0, 0, w, plank * 0.35f), 8f, Color.Lerp(Palette.Secondary, Color.White, 0.4f));
            for (float x = w * 0.25f; x < w * 0.8f; x += w * 0.25f)
            {
                b.PolygonOutline(Color.White, 3f, new Vector2(x - 7f, plank * 0.8f), new Vector2(x, plank * 0.25f), new Vector2(x + 7f, plank * 0.8f));
            }
        }
        else if (vanish)
        {
            // Pale, cracked and dashed: it will not hold twice.
            b.RoundedRect(top, 8f, Ghost);
            // Dashes of 11 px on a 22 px step leave equal gaps; a 154 px stand gets seven along
            // each edge.
            for (float x = 10f; x < w - 10f; x += 22f)
            {
                b.Line(new Vector2(x, 3f), new Vector2(x + 11f, 3f), 3f, GhostDark).Line(new Vector2(x, plank - 3f), new Vector2(x + 11f, plank - 3f), 3f, GhostDark);
            }

            b.Line(new Vector2(w * 0.35f, 4f), new Vector2(w * 0.42f, plank * 0.6f), 2.5f, GhostDark)
                .Line(new Vector2(w * 0.42f, plank * 0.6f), new Vector2(w * 0.38f, plank - 4f), 2.5f, GhostDark)
                .Line(new Vector2(w * 0.68f, 4f), new Vector2(w * 0.62f, plank - 5f), 2.5f, GhostDark);
        }
        else if (shrink)
        {
            // Orange with arrows pointing in: it gets shorter after a bounce.
            b.RoundedRect(top, 8f, Palette.Primary).RoundedRect(new Rect(0, 0, w, plank * 0.35f), 8f, Color.Lerp(Palette.Primary, Color.White, 0.35f));
            float mid = plank / 2f;
            b.Polygon(Color.White, new Vector2(8f, mid - 6f), new Vector2(18f, mid), new Vector2(8f, mid + 6f))
                .Polygon(Color.White, new Vector2(w - 8f, mid - 6f), new Vector2(w - 18f, mid), new Vector2(w - 8f, mid + 6f));
        }
        else
        {
            b.RoundedRect(top, 8f, Palette.Wood).RoundedRect(new Rect(0, 0, w, plank * 0.4f), 8f, Palette.Grass);
        }

        if (moving)
        {
            float mid = plank * 0.65f;
            float c = w / 2f;
            b.Polygon(Palette.Ink, new Vector2(c - 14f, mid), new Vector2(c - 6f, mid - 5f), new Vector2(c - 6f, mid + 5f))
                .Polygon(Palette.Ink, new Vector2(c + 14f, mid), new Vector2(c + 6f, mid - 5f), new Vector2(c + 6f, mid + 5f));
        }

        // Comes last so that the outline covers the edges of the fills and patterns.
        b.RoundedRectOutline(top, 8f, Palette.Outline, OutlineWidth);
    }

    private static void DrawEnemy(SpriteBuilder b, float w, float h)
    {
        var c = new Vector2(w / 2f, h / 2f);
        float r = w * 0.32f;
        const int Spikes = 10;
        for (int i = 0; i < Spikes; i++)
        {
            // Ten spikes stand 36° apart. Each base spans 0.44 rad, about 25°, which leaves a gap
            // between neighbours.
            float a = i * MathF.Tau / Spikes;
            float a1 = a - 0.22f;
            float a2 = a + 0.22f;
            var tip = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (w / 2f - 1f));
            b.Polygon(Palette.Ink, c + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r), tip, c + (new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * r));
        }

        // The body goes over the spikes and hides their flat bases, which lie within its radius.
        // Both pupils sit 0.05 r right of their eyes' centres, so the enemy looks to the right.
        b.Circle(c, r, EnemyRed).CircleOutline(c, r, Palette.Outline, OutlineWidth)
            .Circle(c + new Vector2(-r * 0.35f, -r * 0.1f), r * 0.22f, Color.White)
            .Circle(c + new Vector2(r * 0.35f, -r * 0.1f), r * 0.22f, Color.White)
            .Circle(c + new Vector2(-r * 0.3f, -r * 0.05f), r * 0.1f, Palette.Ink)
            .Circle(c + new Vector2(r * 0.4f, -r * 0.05f), r * 0.1f, Palette.Ink)
            .Line(c + new Vector2(-r * 0.6f, -r * 0.45f), c + new Vector2(-r * 0.1f, -r * 0.3f), 3f, Palette.Ink)
            .Line(c + new Vector2(r * 0.6f, -r * 0.45f), c + new Vector2(r * 0.1f, -r * 0.3f), 3f, Palette.Ink);
    }

    private static void DrawCoin(SpriteBuilder b, float w, float h)
    {
        var c = new Vector2(w / 2f, h / 2f);
        b.Circle(c, w / 2f - 2f, Palette.Coin).Circle(c, w * 0.3f, Color.Lerp(Palette.Coin, Color.White, 0.35f))
            .CircleOutline(c, w / 2f - 2f, Palette.Outline, OutlineWidth)
            .Text("$", c, w * 0.45f, Palette.WoodDark, bold: true);
    }

    private static void DrawDestroyer(SpriteBuilder b, float w, float h)
    {
        b.Gradient(new Rect(0, 0, w, h), Jaw, Color.FromHex("#1B0712"));
        b.Gradient(new Rect(0, 10f, w, 40f), EnemyRed.WithAlpha(0.85f), Jaw);
        const float Tooth = 36f;
        // The last tooth may run past the right edge so that no gap is left: at w = 100 teeth
        // start at 0, 36 and 72, and the third ends at 108.
        for (float x = 0; x < w; x += Tooth)
        {
            b.Polygon(Color.FromHex("#F4EEE4"), new Vector2(x, 12f), new Vector2(x + (Tooth / 2f), 0f), new Vector2(x + Tooth, 12f));
        }

        // Covers the seam where the tooth bases meet the jaw.
        b.Line(new Vector2(0, 12f), new Vector2(w, 12f), OutlineWidth, Palette.Outline);
    }
}
