using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>Small pictures of the eight balls for the main-ball button, each recognisable by its markings.</summary>
public static class BallButtonSprites
{
    private const int Size = 96;
    private static readonly Vector2 Centre = new(48, 48);
    private static readonly Lazy<Sprite[]> All = new(() =>
    [
        Plain("ball1", Color.FromHex("#B8C0CC")),
        Tennis(),
        Bowling(),
        Cricket(),
        Volleyball(),
        Football(),
        Basketball(),
        Blast(),
    ]);

    /// <summary>The picture of "ball1" … "ball8" by number (1 … 8).</summary>
    public static Sprite Get(int ball) => All.Value[Math.Clamp(ball, 1, 8) - 1];

    private static SpriteBuilder Disc(string name, Color fill) => new SpriteBuilder("hud-" + name, Size, Size)
        .Circle(Centre, 44, Palette.Outline)
        .Circle(Centre, 41, fill);

    private static SpriteBuilder Shine(SpriteBuilder builder) => builder.Circle(new Vector2(34, 32), 9, Color.White.WithAlpha(0.45f));

    private static Sprite Plain(string name, Color fill) => Shine(Disc(name, fill)).Build();

    private static Sprite Tennis() => Shine(Disc("ball2", Color.FromHex("#D7F05A"))
        .CircleOutline(new Vector2(8, 48), 30, Color.White, 5)
        .CircleOutline(new Vector2(88, 48), 30, Color.White, 5)).Build();

    private static Sprite Bowling() => Shine(Disc("ball3", Color.FromHex("#4B2A7A"))
        .Circle(new Vector2(40, 34), 6, Palette.Outline)
        .Circle(new Vector2(56, 32), 6, Palette.Outline)
        .Circle(new Vector2(50, 48), 6, Palette.Outline)).Build();

    private static Sprite Cricket() => Shine(Disc("ball4", Color.FromHex("#B3262B"))
        .Line(new Vector2(20, 20), new Vector2(76, 76), 5, Color.White.WithAlpha(0.85f))).Build();

    private static Sprite Volleyball() => Shine(Disc("ball5", Color.FromHex("#FFF27A"))
        .CircleOutline(new Vector2(48, 96), 44, Color.FromHex("#2E6FD6"), 6)
        .CircleOutline(new Vector2(0, 30), 44, Color.FromHex("#2E6FD6"), 6)).Build();

    private static Sprite Football() => Shine(Disc("ball6", Color.White)
        .Polygon(Palette.Outline, new Vector2(48, 32), new Vector2(63, 43), new Vector2(57, 61), new Vector2(39, 61), new Vector2(33, 43))
        .Line(new Vector2(48, 32), new Vector2(48, 8), 3, Palette.Outline)
        .Line(new Vector2(63, 43), new Vector2(86, 36), 3, Palette.Outline)
        .Line(new Vector2(33, 43), new Vector2(10, 36), 3, Palette.Outline)).Build();

    private static Sprite Basketball() => Shine(Disc("ball7", Color.FromHex("#F07F16"))
        .Line(new Vector2(6, 48), new Vector2(90, 48), 3, Palette.Outline)
        .Line(new Vector2(48, 6), new Vector2(48, 90), 3, Palette.Outline)
        .CircleOutline(new Vector2(-4, 48), 36, Palette.Outline, 3)
        .CircleOutline(new Vector2(100, 48), 36, Palette.Outline, 3)).Build();

    private static Sprite Blast() => Shine(Disc("ball8", Color.FromHex("#2B2F36"))
        .Line(new Vector2(62, 16), new Vector2(76, 4), 5, Color.FromHex("#A8753A"))
        .Circle(new Vector2(78, 4), 5, Color.FromHex("#FFB020"))
        .Text("!", Centre, 40, Color.FromHex("#B6FF00"), bold: true)).Build();
}
