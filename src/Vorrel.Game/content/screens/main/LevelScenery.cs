using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>
/// The level's sky with distant hills and clouds, and the grass-and-earth floor strip. The sky's horizon
/// sits <see cref="HorizonBelowCentre"/> units below its centre, where the default floor lies.
/// </summary>
public static class LevelScenery
{
    public const float HorizonBelowCentre = 2.72f;
    private const float SkyPixelsPerUnit = 16f;
    private const float FloorPixelsPerUnit = 20f;

    public static readonly Lazy<Sprite> Sky = new(BuildSky);
    public static readonly Lazy<Sprite> Floor = new(BuildFloor);

    private static Sprite BuildSky()
    {
        const int width = 1024;
        const int height = 640;
        float horizon = (height / 2f) + (HorizonBelowCentre * SkyPixelsPerUnit);
        var builder = new SpriteBuilder("level-sky", width, height, SkyPixelsPerUnit)
            .Gradient(new Rect(0, 0, width, height), Palette.SkyTop, Palette.SkyBottom);
        var farHill = Color.FromHex("#9ED68A");
        var nearHill = Color.FromHex("#7CC765");
        builder.Circle(new Vector2(160, horizon + 120), 200, farHill)
            .Circle(new Vector2(560, horizon + 160), 260, farHill)
            .Circle(new Vector2(930, horizon + 110), 190, farHill)
            .Circle(new Vector2(360, horizon + 150), 190, nearHill)
            .Circle(new Vector2(780, horizon + 170), 210, nearHill);
        Cloud(builder, new Vector2(190, 150), 1f);
        Cloud(builder, new Vector2(620, 90), 0.8f);
        Cloud(builder, new Vector2(870, 210), 0.9f);
        return builder.Build();
    }

    private static void Cloud(SpriteBuilder builder, Vector2 at, float scale)
    {
        var white = Color.White.WithAlpha(0.9f);
        builder.Circle(at, 34 * scale, white)
            .Circle(at + new Vector2(-38, 12) * scale, 26 * scale, white)
            .Circle(at + new Vector2(40, 10) * scale, 28 * scale, white)
            .RoundedRect(new Rect(at.X - (62 * scale), at.Y + (4 * scale), 124 * scale, 32 * scale), 16 * scale, white);
    }

    /// <summary>A strip 64 units wide whose top edge (the pivot) is the floor's surface; earth reaches 16 units down.</summary>
    private static Sprite BuildFloor()
    {
        const int width = 1280;
        const int height = 320;
        var builder = new SpriteBuilder("level-floor", width, height, FloorPixelsPerUnit).Pivot(0.5f, 0f)
            .Gradient(new Rect(0, 0, width, height), Color.FromHex("#B07A45"), Color.FromHex("#7A4E28"));
        for (int stone = 0; stone < 24; stone++)
        {
            float x = 30 + (stone * 53 % width);
            float y = 40 + (stone * 97 % 260);
            builder.Circle(new Vector2(x, y), 5 + (stone % 3), Color.FromHex("#6B4423").WithAlpha(0.6f));
        }

        return builder.RoundedRect(new Rect(0, 0, width, 14), 0, Palette.Grass)
            .Line(new Vector2(0, 14), new Vector2(width, 14), 3, Color.FromHex("#3E8A30"))
            .Line(new Vector2(0, 1), new Vector2(width, 1), 2, Palette.Outline)
            .Build();
    }
}
