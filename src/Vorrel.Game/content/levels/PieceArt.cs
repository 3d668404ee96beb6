/*
 * Draws the sprites of level pieces on demand and caches them by look name and pixel size. Each
 * public method passes a name, a world size and a drawing routine to Get, which converts the size
 * to pixels and runs the routine only when the cache has no match. The routines work in pixels,
 * with y = 0 at the top edge and y = h at the bottom. Shapes are painted in call order, so later
 * ones cover earlier ones. The cache belongs to the instance and is never emptied, so separate
 * instances draw their own copies.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>
/// The looks of level pieces, drawn from shapes at the size each piece has in the world. Each look and
/// size is drawn once and shared by every level built afterwards.
/// </summary>
internal sealed class PieceArt
{
    /// <summary>
    /// Ties world size to sprite resolution: a 1.5 unit box is drawn 96 px wide. The fixed pixel
    /// widths in the drawing routines do not follow if this changes.
    /// </summary>
    private const float PixelsPerUnit = 64f;
    private const float OutlineWidth = 3f;
    private static readonly Color Hazard = Color.FromHex("#FFD23F");
    private static readonly Color Foam = new(255, 255, 255, 170);
    private static readonly Color RayLight = new(255, 244, 170, 150);
    private static readonly Color Steel = Color.FromHex("#B9C3CC");
    private static readonly Color GrassShade = Color.FromHex("#3E8A30");
    private static readonly Color GrassLight = Color.FromHex("#8FD870");

    private readonly Dictionary<PieceLook, Sprite> drawn = [];

    public Sprite Crate(Vector2 size) => Get("crate", size, DrawCrate);

    /// <summary>The crate as it looks for a moment after a knock: lighter wood with a crack.</summary>
    public Sprite StruckCrate(Vector2 size) => Get("crate-struck", size, DrawStruckCrate);

    public Sprite Tnt(Vector2 size) => Get("tnt", size, DrawTnt);

    public Sprite Platform(Vector2 size) => Get("platform", size, DrawPlatform);

    /// <summary>Water in one of two wave phases; swapping them makes the waves roll.</summary>
    public Sprite Water(Vector2 size, bool secondPhase) =>
        secondPhase ? Get("water-b", size, (b, w, h) => DrawWater(b, w, h, 16f)) : Get("water", size, (b, w, h) => DrawWater(b, w, h, 0f));

    public Sprite Log(Vector2 size) => Get("log", size, DrawLog);

    public Sprite Ray(Vector2 size) => Get("ray", size, DrawRay);

    /// <summary>The bolt a spinner turns on, so players can tell it from a loose log.</summary>
    public Sprite Pin(Vector2 size) => Get("pin", size, DrawPin);

    /// <summary>
    /// The name is all that tells routines apart in the cache, so every routine or variant needs
    /// its own. Two sharing a name would both get whichever sprite was drawn first at that size.
    /// </summary>
    private Sprite Get(string look, Vector2 size, Action<SpriteBuilder, float, float> draw)
    {
        // At least 4 px a side, so a tiny or zero size still gives a drawable sprite. Sizes that
        // round to the same pixels share one: 1.5 and 1.501 both become 96.
        int width = Math.Max(4, (int)MathF.Round(size.X * PixelsPerUnit));
        int height = Math.Max(4, (int)MathF.Round(size.Y * PixelsPerUnit));
        if (!drawn.TryGetValue(new PieceLook(look, width, height), out var sprite))
        {
            var builder = new SpriteBuilder($"{look}-{width}x{height}", width, height, PixelsPerUnit);
            draw(builder, width, height);
            sprite = builder.Build();
            drawn.Add(new PieceLook(look, width, height), sprite);
        }

        return sprite;
    }

    private static void DrawCrate(SpriteBuilder b, float w, float h) => DrawCrateIn(b, w, h, Palette.Wood, Palette.WoodDark);

    private static void DrawStruckCrate(SpriteBuilder b, float w, float h)
    {
        DrawCrateIn(b, w, h, Color.Lerp(Palette.Wood, Color.White, 0.35f), Palette.WoodDark);
        // The crack is two strokes meeting at 45% of the width and height, painted over the
        // finished crate.
        b.Line(new Vector2(w * 0.3f, h * 0.15f), new Vector2(w * 0.45f, h * 0.45f), 2f, Palette.Outline)
            .Line(new Vector2(w * 0.45f, h * 0.45f), new Vector2(w * 0.38f, h * 0.7f), 2f, Palette.Outline);
    }

    private static void DrawCrateIn(SpriteBuilder b, float w, float h, Color wood, Color plank)
    {
        var whole = new Rect(0, 0, w, h);
        // A 96 px crate gets a frame of about 13.4 px; the minimum of 5 takes over below roughly
        // 36 px of width.
        float frame = MathF.Max(5f, w * 0.14f);
        var lit = Color.Lerp(wood, Color.White, 0.22f);
        var shaded = Color.Lerp(wood, plank, 0.45f);
        b.Gradient(whole, lit, shaded, cornerRadius: 5f);
        // Seams at each quarter of the height. The h - 1 bound keeps one off the bottom edge,
        // rounding included: 96 px gives 24, 48 and 72.
        for (float y = h / 4f; y < h - 1f; y += h / 4f)
        {
            b.Line(new Vector2(frame, y), new Vector2(w - frame, y), 2f, plank.WithAlpha(0.7f));
        }

        // The dark diagonal brace goes first, then a thinner light streak 2 px higher as its
        // highlight. The frame follows so that it covers the ends of both.
        b.Line(new Vector2(frame, frame), new Vector2(w - frame, h - frame), frame * 0.9f, plank)
            .Line(new Vector2(frame, frame - 2f), new Vector2(w - frame, h - frame - 2f), frame * 0.3f, wood)
            .RoundedRectOutline(new Rect(frame / 2f, frame / 2f, w - frame, h - frame), 3f, plank, frame)
            .Line(new Vector2(frame, 2f + (frame / 4f)), new Vector2(w - frame, 2f + (frame / 4f)), frame * 0.3f, lit);
        float nail = MathF.Max(1.5f, frame * 0.16f);
        foreach (var corner in new[] { new Vector2(frame / 2f, frame / 2f), new Vector2(w - (frame / 2f), frame / 2f),
            new Vector2(frame / 2f, h - (frame / 2f)), new Vector2(w - (frame / 2f), h - (frame / 2f)) })
        {
            b.Circle(corner, nail, Palette.Outline.WithAlpha(0.8f));
        }

        b.RoundedRectOutline(whole, 5f, Palette.Outline, OutlineWidth);
    }

    private static void DrawTnt(SpriteBuilder b, float w, float h)
    {
        var whole = new Rect(0, 0, w, h);
        float band = h * 0.16f;
        // Also the inset of the stripes, which keeps them clear of the rounded corners: at 96 px
        // the radius is 19.2 and the stripes span 57.6.
        float corner = w * 0.2f;
        b.RoundedRect(whole, corner, Palette.Tnt)
            .Stripes(new Rect(corner, 2f, w - (2f * corner), band), Palette.Ink, 6f, 6f)
            .Stripes(new Rect(corner, h - band - 2f, w - (2f * corner), band), Palette.Ink, 6f, 6f)
            .RoundedRect(new Rect(w * 0.14f, h * 0.32f, w * 0.72f, h * 0.36f), 6f, Hazard)
            .Text("TNT", new Vector2(w / 2f, h / 2f), h * 0.28f, Palette.Ink, bold: true)
            .RoundedRectOutline(whole, corner, Palette.Outline, OutlineWidth);
    }

    private static void DrawPlatform(SpriteBuilder b, float w, float h)
    {
        var whole = new Rect(0, 0, w, h);
        // 35% of the height up to 14 px, so thick platforms keep a thin turf: 38 px gives 13.3,
        // and anything above 40 px gives 14.
        float grass = MathF.Min(h * 0.35f, 14f);
        b.Gradient(whole, Color.Lerp(Palette.WoodDark, Palette.Wood, 0.35f), Color.Lerp(Palette.WoodDark, Palette.Outline, 0.3f), cornerRadius: 6f);
        // Board joints run across the longer side; a square platform takes the second branch.
        if (w > h)
        {
            for (float x = 18f; x < w - 8f; x += 26f)
            {
                b.Line(new Vector2(x, grass + 2f), new Vector2(x, h - 3f), 2f, Palette.Outline.WithAlpha(0.25f));
            }
        }
        else
        {
            for (float y = grass + 24f; y < h - 8f; y += 26f)
            {
                b.Line(new Vector2(3f, y), new Vector2(w - 3f, y), 2f, Palette.Outline.WithAlpha(0.25f));
            }
        }

        // The shade reaches 3 px lower than the grass painted over it, which leaves a dark rim
        // under the turf.
        b.RoundedRect(new Rect(0, 0, w, grass + 3f), 6f, GrassShade)
            .RoundedRect(new Rect(0, 0, w, grass), 6f, Palette.Grass)
            .Line(new Vector2(6f, 3f), new Vector2(w - 6f, 3f), 2f, GrassLight);
        for (float x = 7f; x < w - 4f; x += 12f)
        {
            b.Circle(new Vector2(x, grass + 1f), 3.5f, GrassShade);
        }

        b.RoundedRectOutline(whole, 6f, Palette.Outline, OutlineWidth);
    }

    /// <summary>
    /// The phase slides the waves sideways in pixels. One wave is 32 px long, so the second phase's
    /// 16 is half a wave and turns crests into troughs.
    /// </summary>
    private static void DrawWater(SpriteBuilder b, float w, float h, float phase)
    {
        const float Crest = 5f;
        b.Gradient(new Rect(0, 0, w, h), Palette.Water, Color.Lerp(Palette.Water, Palette.Ink, 0.35f));
        for (float x = 0; x < w; x += 4f)
        {
            // Each segment ends at the height where the next begins, so the surface line has no
            // gaps.
            b.Line(new Vector2(x, Wave(x + phase, Crest / 2f, 1f)), new Vector2(x + 4f, Wave(x + 4f + phase, Crest / 2f, 1f)), 3f, Foam);
        }

        // Ripple rows start below the surface crest, at y = 10, and stop 8 px short of the bottom.
        // The 16 px shift per row puts neighbouring rows half a wave apart.
        for (float y = Crest * 2f, row = 0; y < h - 8f; y += 20f, row++)
        {
            float shift = (row * 16f) + phase;
            // Odd rows start 20 px further right, so the ripples are staggered. Each is 24 px long
            // with a 20 px gap, and one that would reach the right edge is left out.
            for (float x = 6f + (row % 2 * 20f); x + 24f < w; x += 44f)
            {
                for (float dx = 0; dx < 24f; dx += 4f)
                {
                    b.Line(new Vector2(x + dx, y + Wave(x + dx + shift, 2.5f, 6f)), new Vector2(x + dx + 4f, y + Wave(x + dx + 4f + shift, 2.5f, 6f)), 2f, Foam);
                }
            }
        }
    }

    /// <summary>A gentle sine crest: <paramref name="height"/> deep, 32 px long, over <paramref name="baseline"/>.</summary>
    private static float Wave(float x, float height, float baseline) => baseline + height + (height * MathF.Sin(x * MathF.Tau / 32f));

    /// <summary>
    /// A corner radius of half the height makes the ends round; the circles near the right end draw
    /// the cut face with its ring.
    /// </summary>
    private static void DrawLog(SpriteBuilder b, float w, float h)
    {
        var whole = new Rect(0, 0, w, h);
        b.RoundedRect(whole, h / 2f, Palette.WoodDark)
            .Line(new Vector2(h * 0.6f, h * 0.35f), new Vector2(w - (h * 0.6f), h * 0.35f), 2f, Palette.Wood)
            .Line(new Vector2(h * 0.8f, h * 0.68f), new Vector2(w - (h * 0.9f), h * 0.68f), 2f, Palette.Wood)
            .Circle(new Vector2(w - (h / 2f), h / 2f), h * 0.36f, Palette.Wood)
            .CircleOutline(new Vector2(w - (h / 2f), h / 2f), h * 0.2f, Palette.WoodDark, 2f)
            .RoundedRectOutline(whole, h / 2f, Palette.Outline, OutlineWidth);
    }

    private static void DrawPin(SpriteBuilder b, float w, float h)
    {
        var centre = new Vector2(w / 2f, h / 2f);
        // The shorter side decides, so the bolt stays round in an oblong sprite; 1 px is kept free
        // at the edge.
        float radius = (MathF.Min(w, h) / 2f) - 1f;
        b.Circle(centre, radius, Steel)
            .Line(centre - new Vector2(radius * 0.5f, 0f), centre + new Vector2(radius * 0.5f, 0f), 3f, Palette.Ink)
            .CircleOutline(centre, radius, Palette.Outline, OutlineWidth);
    }

    /// <summary>
    /// A beam that widens upward: the middle 30% of the width at the bottom, where it meets the
    /// stand, and the full width at the top.
    /// </summary>
    private static void DrawRay(SpriteBuilder b, float w, float h) =>
        b.Polygon(RayLight, new Vector2(w * 0.35f, h), new Vector2(w * 0.65f, h), new Vector2(w, 0), new Vector2(0, 0));
}
