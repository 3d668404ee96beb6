/*
 * Draws two 300 by 200 thumbnails from simple shapes when the type is initialised. Painting
 * follows call order, so each starts with its gradient and ends with the round figures on top.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>Thumbnails of the maker's arcade games for the more-games page.</summary>
internal static class MoreGamesArt
{
    /// <summary>
    /// Must stay above the sprites, whose builders read it: static fields are initialised in
    /// written order.
    /// </summary>
    private static readonly Color Ink = Palette.Outline;

    public static readonly Sprite Flappy = BuildFlappy();

    public static readonly Sprite LineRun = BuildLineRun();

    private static Sprite BuildFlappy()
    {
        var art = new SpriteBuilder("more-flappy", 300, 200)
            .Gradient(new Rect(0, 0, 300, 200), Palette.SkyTop, Palette.SkyBottom, cornerRadius: 14);
        // Pillars come in pairs that leave a gap: the pair at x 70 is open from y 70 to 140, the
        // pair at x 200 from 40 to 112.
        Pillar(art, 70, 0, 70);
        Pillar(art, 70, 140, 60);
        Pillar(art, 200, 0, 40);
        Pillar(art, 200, 112, 88);
        return art.Circle(new Vector2(130, 100), 18, Ink)
            .Circle(new Vector2(130, 100), 15, Palette.Coin)
            .Circle(new Vector2(136, 95), 4, Ink)
            .Build();
    }

    /// <summary>
    /// The inner block is inset by 3 on every side to leave an outline, so the height must be more
    /// than 6.
    /// </summary>
    private static void Pillar(SpriteBuilder art, float x, float y, float height) =>
        art.RoundedRect(new Rect(x, y, 44, height), 6, Ink).RoundedRect(new Rect(x + 3, y + 3, 38, height - 6), 5, Palette.Grass);

    private static Sprite BuildLineRun()
    {
        var art = new SpriteBuilder("more-linerun", 300, 200)
            .Gradient(new Rect(0, 0, 300, 200), Color.FromHex("#2B2F5B"), Color.FromHex("#6D3C9A"), cornerRadius: 14);
        var path = new[] { new Vector2(0, 150), new Vector2(80, 120), new Vector2(150, 140), new Vector2(220, 90), new Vector2(300, 110) };
        // Starts at 1 because each segment joins a point to the one before it; five points make
        // four segments.
        for (int i = 1; i < path.Length; i++)
        {
            art.Line(path[i - 1], path[i], 10, Palette.Secondary);
        }

        // The ball's lower edge, 122 + 16 = 138, touches the thick line around its point (150,
        // 140), so it appears to rest on it.
        return art.Circle(new Vector2(150, 122), 16, Ink)
            .Circle(new Vector2(150, 122), 13, Palette.Danger)
            .Circle(new Vector2(250, 60), 10, Palette.Coin)
            .Circle(new Vector2(60, 70), 8, Palette.Coin)
            .Build();
    }
}
