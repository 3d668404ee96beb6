/*
 * Paints the sprites of a level's background and floor from the colours of a LevelTheme, using
 * plain circles, lines and gradients. The theme's lazy properties call the internal Build methods,
 * one sprite per layer, while Sky paints the meadow's three layers onto a single canvas. The
 * private helpers take a SpriteBuilder, draw on it and hand it back, so nested calls paint from
 * the inside out and later shapes cover earlier ones. Positions are in pixels with y growing
 * downwards, and every scattered detail comes from arithmetic on its index, so a theme gives the
 * same picture each time.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>
/// Draws a world's layers: the sky, distant hills and clouds (both tiling sideways so they can drift), and the
/// floor strip with a grass lip, layered earth and a near row of rocks. The sky's horizon sits
/// <see cref="HorizonBelowCentre"/> units below its centre, where the default floor lies.
/// </summary>
public static class LevelScenery
{
    public const float HorizonBelowCentre = 2.72f;

    /// <summary>Width of the sky layers in world units; a drifting layer repeats after this.</summary>
    public const float LayerWidth = SkyWidth / SkyPixelsPerUnit;

    private const int SkyWidth = 1024;
    private const int SkyHeight = 640;
    private const float SkyPixelsPerUnit = 16f;
    private const float FloorPixelsPerUnit = 20f;
    /// <summary>
    /// Pixel row of the horizon, counted from the top: 320 + 2.72 × 16 = 363.52. Sun, stars and
    /// hills are placed from it, so they follow if the horizon moves.
    /// </summary>
    private const float Horizon = (SkyHeight / 2f) + (HorizonBelowCentre * SkyPixelsPerUnit);

    /// <summary>The meadow's sky, hills and clouds as one picture, for screens whose sky does not move.</summary>
    public static readonly Lazy<Sprite> Sky = new(() => BuildStill(LevelThemes.Meadow));

    internal static Sprite BuildSky(LevelTheme theme) => SkyCanvas(theme.Name + "-sky", theme).Build();

    internal static Sprite BuildHills(LevelTheme theme) => Hills(Layer(theme.Name + "-hills"), theme).Build();

    internal static Sprite BuildClouds(LevelTheme theme) => Clouds(Layer(theme.Name + "-clouds"), theme).Build();

    /// <summary>
    /// The sky goes first because its gradient fills the whole canvas and would cover hills or
    /// clouds drawn before it.
    /// </summary>
    private static Sprite BuildStill(LevelTheme theme) => Clouds(Hills(SkyCanvas("level-sky", theme), theme), theme).Build();

    private static SpriteBuilder Layer(string name) => new(name, SkyWidth, SkyHeight, SkyPixelsPerUnit);

    private static SpriteBuilder SkyCanvas(string name, LevelTheme theme)
    {
        var builder = Layer(name).Gradient(new Rect(0, 0, SkyWidth, SkyHeight), theme.SkyTop, theme.SkyBottom);
        if (theme.Stars)
        {
            for (int star = 0; star < 70; star++)
            {
                // Multiplying and wrapping scatters the stars without a random source. Star 3
                // lands at x = 1137 % 1024 = 113 and y = 12 + 471 % 303 = 180. The height never
                // passes 314, which keeps the stars above the horizon.
                var at = new Vector2((star * 379) % SkyWidth, 12 + ((star * 157) % (int)(Horizon - 60)));
                builder.Circle(at, 1.2f + (star % 3 * 0.6f), Color.White.WithAlpha(0.45f + (star % 4 * 0.15f)));
            }

            // A faint halo, then the disc, then a circle in the sky's top colour shifted right and
            // up, which bites into the disc and leaves a crescent. The bite blends in only while
            // the sky at that height is still close to SkyTop.
            return builder.Circle(new Vector2(790, 120), 44, theme.Sun.WithAlpha(0.25f))
                .Circle(new Vector2(790, 120), 34, theme.Sun)
                .Circle(new Vector2(806, 108), 30, theme.SkyTop);
        }

        return builder.Circle(new Vector2(800, Horizon - 150), 90, theme.Sun.WithAlpha(0.25f))
            .Circle(new Vector2(800, Horizon - 150), 62, theme.Sun.WithAlpha(0.9f));
    }

    private static SpriteBuilder Hills(SpriteBuilder builder, LevelTheme theme)
    {
        // Drawing the set one canvas width to the left and right makes the edges meet when the
        // layer repeats. The hill at 930 with radius 190 runs to 1120, 96 pixels past the right
        // edge; its left copy, centred at -94, fills those same 96 pixels at the left.
        for (int copy = -1; copy <= 1; copy++)
        {
            float dx = copy * SkyWidth;
            builder.Circle(new Vector2(160 + dx, Horizon + 120), 200, theme.FarHill)
                .Circle(new Vector2(560 + dx, Horizon + 160), 260, theme.FarHill)
                .Circle(new Vector2(930 + dx, Horizon + 110), 190, theme.FarHill);
        }

        // A separate pass, so that near hills cover far ones from the neighbouring copies too.
        for (int copy = -1; copy <= 1; copy++)
        {
            float dx = copy * SkyWidth;
            builder.Circle(new Vector2(360 + dx, Horizon + 150), 190, theme.NearHill)
                .Circle(new Vector2(780 + dx, Horizon + 170), 210, theme.NearHill);
        }

        return builder;
    }

    private static SpriteBuilder Clouds(SpriteBuilder builder, LevelTheme theme)
    {
        for (int copy = -1; copy <= 1; copy++)
        {
            var dx = new Vector2(copy * SkyWidth, 0f);
            Cloud(builder, new Vector2(190, 150) + dx, 1f, theme.Cloud);
            Cloud(builder, new Vector2(620, 90) + dx, 0.8f, theme.Cloud);
            Cloud(builder, new Vector2(870, 210) + dx, 0.9f, theme.Cloud);
        }

        return builder;
    }

    /// <summary>
    /// Offsets and radii all grow with the scale around the same point, so a cloud keeps its shape
    /// at any size.
    /// </summary>
    private static void Cloud(SpriteBuilder builder, Vector2 at, float scale, Color color)
    {
        builder.Circle(at, 34 * scale, color)
            .Circle(at + (new Vector2(-38, 12) * scale), 26 * scale, color)
            .Circle(at + (new Vector2(40, 10) * scale), 28 * scale, color)
            .RoundedRect(new Rect(at.X - (62 * scale), at.Y + (4 * scale), 124 * scale, 32 * scale), 16 * scale, color);
    }

    /// <summary>A strip 64 units wide whose top edge (the pivot) is the floor's surface; earth reaches 16 units down.</summary>
    internal static Sprite BuildFloor(LevelTheme theme)
    {
        // At 20 pixels per unit, 1280 × 320 pixels give the 64 × 16 units of the strip; changing
        // either number changes the floor's size in the world.
        const int width = 1280;
        const int height = 320;
        const float lip = 16f;
        var grassShade = Color.Lerp(theme.GroundTop, Palette.Outline, 0.35f);
        var builder = new SpriteBuilder(theme.Name + "-floor", width, height, FloorPixelsPerUnit).Pivot(0.5f, 0f)
            .Gradient(new Rect(0, 0, width, height), theme.Soil, theme.SoilDeep)
            .Gradient(new Rect(0, lip, width, 50), Color.Lerp(theme.Soil, Color.White, 0.12f), theme.Soil);

        // Layers of earth, each a little darker, read as depth below the surface.
        for (int band = 0; band < 3; band++)
        {
            float y = 78 + (band * 46);
            var tone = Color.Lerp(theme.Soil, theme.SoilDeep, 0.3f + (band * 0.22f)).WithAlpha(0.7f);
            for (float x = 0; x < width; x += 16)
            {
                // The segment's end uses the same formula at x + 16, which is the next segment's
                // start, so the pieces join into one wavy line. The band number shifts the phase,
                // so the three waves do not run in parallel.
                float wave = 5f * MathF.Sin((x + (band * 90)) / 70f);
                builder.Line(new Vector2(x, y + wave), new Vector2(x + 16, y + (5f * MathF.Sin((x + 16 + (band * 90)) / 70f))), 5f, tone);
            }
        }

        for (int stone = 0; stone < 30; stone++)
        {
            // Stones lie 36 to 155 pixels down, below the grass, with radii cycling through 3, 5,
            // 7 and 9. The smaller circle up and to the left is a highlight.
            var at = new Vector2(20 + (stone * 89 % width), 36 + (stone * 61 % 120));
            float radius = 3 + (stone % 4 * 2);
            builder.Circle(at, radius, Color.Lerp(theme.SoilDeep, theme.Soil, 0.25f))
                .Circle(at - new Vector2(radius * 0.3f, radius * 0.35f), radius * 0.45f, Color.Lerp(theme.Soil, Color.White, 0.2f));
        }

        // The near row of rocks, in front of everything else in the earth.
        for (int rock = 0; rock < 12; rock++)
        {
            // Steps of 113 pixels plus a shift of 0, 17 or 34 spread twelve rocks over the strip:
            // the last is centred at 1243 + 34 = 1277, just inside the 1280 width.
            var at = new Vector2((rock * 113) + (rock % 3 * 17), 215 + (rock % 2 * 18));
            float radius = 52 + (rock % 3 * 14);
            builder.Circle(at, radius + 3, Palette.Outline.WithAlpha(0.35f))
                .Circle(at, radius, theme.SoilDeep)
                .Circle(at + new Vector2(-radius * 0.2f, -radius * 0.25f), radius * 0.7f, Color.Lerp(theme.SoilDeep, theme.Soil, 0.3f));
        }

        // The grass is painted after the earth so that it lies over the gradients beneath it.
        builder.Gradient(new Rect(0, 0, width, lip), Color.Lerp(theme.GroundTop, Color.White, 0.15f), theme.GroundTop);
        for (float x = 0; x < width; x += 14)
        {
            // Each shaded tuft sits half a step right of a bright one and a pixel lower, so it
            // shows as shadow between neighbours and gives the lip a scalloped edge.
            builder.Circle(new Vector2(x + 7, lip), 6, grassShade).Circle(new Vector2(x, lip - 1), 6, theme.GroundTop);
        }

        // The light line and the dark outline come last, or the grass gradient would hide them.
        // The outline hugs row 0, the pivot row, so the visible edge matches the surface objects
        // rest on.
        return builder.Line(new Vector2(0, 4), new Vector2(width, 4), 2, Color.Lerp(theme.GroundTop, Color.White, 0.35f))
            .Line(new Vector2(0, 1), new Vector2(width, 1), 3, Palette.Outline)
            .Build();
    }
}
