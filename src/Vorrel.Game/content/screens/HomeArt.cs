using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The world pictures of the homes: the sky with hills, the decoration ball, a crate and a stand.</summary>
public static class HomeArt
{
    /// <summary>World units per reference pixel row: the home camera shows 24 units over 720 pixels.</summary>
    public const float PixelsPerUnit = 30f;

    private static readonly Dictionary<string, Sprite> Cache = [];

    /// <summary>Width of the homes' drifting layers in world units: one screen, after which a layer repeats.</summary>
    public const float LayerWidth = 1280f / PixelsPerUnit;

    /// <summary>The home's still sky: its gradient and the sun.</summary>
    public static Sprite Sky(HomeLook look) => Cached("home-sky-" + look.Title, () =>
        Layer("home-sky-" + look.Title)
            .Gradient(new Rect(0, 0, 1280, 720), look.SkyTop, look.SkyBottom)
            .Circle(new Vector2(1090, 120), 70, Color.White.WithAlpha(0.35f))
            .Circle(new Vector2(1090, 120), 52, Color.White.WithAlpha(0.55f))
            .Build());

    /// <summary>Clouds drawn to tile sideways, so the layer can drift.</summary>
    public static Sprite Clouds(HomeLook look) => Cached("home-clouds-" + look.Title, () =>
    {
        var b = Layer("home-clouds-" + look.Title);
        var white = Color.Lerp(look.SkyTop, Color.White, 0.85f);
        for (float dx = -1280; dx <= 1280; dx += 1280)
        {
            Cloud(b, 210 + dx, 110, 1f, white);
            Cloud(b, 760 + dx, 70, 0.7f, white);
            Cloud(b, 1010 + dx, 250, 0.55f, white);
        }

        return b.Build();
    });

    /// <summary>Far and near hills over the ground band, drawn to tile sideways.</summary>
    public static Sprite Hills(HomeLook look) => Cached("home-hills-" + look.Title, () =>
    {
        var b = Layer("home-hills-" + look.Title);
        var far = Color.Lerp(look.Ground, look.SkyBottom, 0.45f);
        for (float dx = -1280; dx <= 1280; dx += 1280)
        {
            b.Circle(new Vector2(180 + dx, 820), 330, far).Circle(new Vector2(760 + dx, 860), 380, far).Circle(new Vector2(1250 + dx, 830), 320, far);
        }

        for (float dx = -1280; dx <= 1280; dx += 1280)
        {
            b.Circle(new Vector2(420 + dx, 900), 330, look.Ground).Circle(new Vector2(1040 + dx, 930), 360, look.Ground);
        }

        return b.Gradient(new Rect(0, 640, 1280, 80), look.Ground, Color.Lerp(look.Ground, Palette.Ink, 0.25f)).Build();
    });

    private static SpriteBuilder Layer(string name) => new(name, 1280, 720, PixelsPerUnit);

    public static Sprite Ball(Color color) => Cached("home-ball-" + color, () =>
        new SpriteBuilder("home-ball-" + color, 64, 64, 64)
            .Circle(new Vector2(32, 32), 31, Palette.Outline)
            .Circle(new Vector2(32, 32), 28, color)
            .Circle(new Vector2(24, 22), 9, Color.White.WithAlpha(0.45f))
            .Line(new Vector2(12, 40), new Vector2(52, 24), 4, Color.White.WithAlpha(0.7f))
            .Build());

    public static Sprite Crate() => Cached("home-crate", () =>
        new SpriteBuilder("home-crate", 64, 64, 64)
            .RoundedRect(new Rect(0, 0, 64, 64), 6, Palette.Outline)
            .RoundedRect(new Rect(3, 3, 58, 58), 4, Palette.Wood)
            .Line(new Vector2(4, 22), new Vector2(60, 22), 3, Palette.WoodDark)
            .Line(new Vector2(4, 42), new Vector2(60, 42), 3, Palette.WoodDark)
            .Line(new Vector2(8, 8), new Vector2(56, 56), 6, Palette.WoodDark)
            .RoundedRectOutline(new Rect(3, 3, 58, 58), 4, Palette.WoodDark, 4)
            .Build());

    /// <summary>A plank of <paramref name="width"/> world units, one unit thick.</summary>
    public static Sprite Plank(float width, Color color) => Cached("home-plank-" + width + color, () =>
    {
        int pixels = (int)(width * 32f);
        return new SpriteBuilder("home-plank-" + width, pixels, 32, 32)
            .RoundedRect(new Rect(0, 0, pixels, 32), 10, Palette.Outline)
            .RoundedRect(new Rect(3, 3, pixels - 6, 26), 8, color)
            .RoundedRect(new Rect(6, 5, pixels - 12, 7), 4, Color.White.WithAlpha(0.3f))
            .Build();
    });

    // Opaque: overlapping see-through circles on a clear layer would show their seams.
    private static void Cloud(SpriteBuilder b, float x, float y, float scale, Color white)
    {
        b.Circle(new Vector2(x, y), 46 * scale, white).Circle(new Vector2(x + (55 * scale), y - (18 * scale)), 56 * scale, white)
            .Circle(new Vector2(x + (115 * scale), y), 42 * scale, white)
            .RoundedRect(new Rect(x, y, 115 * scale, 40 * scale), 20 * scale, white);
    }

    private static Sprite Cached(string key, Func<Sprite> build)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                sprite = build();
                Cache[key] = sprite;
            }

            return sprite;
        }
    }
}
