/*
 * Works out contrast ratios from the colour constants alone, so no scene is loaded. Styles feeds
 * pairs of text and background to one theory, while the HUD test first flattens the see-through
 * pill onto each sky with Over, because a ratio needs solid colours. Both end in Contrast, which
 * rests on Luminance and Channel.
 */
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Screens;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Looks;

/// <summary>
/// Every text style against what it sits on, by the relative-luminance contrast ratio: at least 4.5:1 for body
/// text, 3:1 for large text (bold from the small size up, or the title size).
/// </summary>
public sealed class TextContrastTests
{
    private static readonly Color White = Color.White;

    /// <summary>The brightest thing a see-through HUD pill may lie over: any sky of any world, or plain white.</summary>
    private static readonly Color[] SkiesUnderHud =
    [
        Color.White, LevelThemes.Meadow.SkyBottom, LevelThemes.Desert.SkyBottom, LevelThemes.Night.SkyBottom,
        HomeScene1Screen.Look.SkyBottom, HomeScene2Screen.Look.SkyBottom, HomeScene3Screen.Look.SkyBottom, HomeScene4Screen.Look.SkyBottom,
    ];

    /// <summary>
    /// The last value marks large text and lowers the limit from 4.5 to 3, so it must turn false if
    /// a style stops being bold or title-sized.
    /// </summary>
    public static TheoryData<string, Color, Color, bool> Styles() => new()
    {
        { "body text on panels", Palette.Ink, Palette.PanelLight, false },
        { "body text on the sky", Palette.Ink, Palette.SkyTop, false },
        { "coins won on the success panel", Palette.WoodDark, Palette.PanelLight, false },
        { "new record on the success panel (bold)", Palette.Danger, Palette.PanelLight, true },
        { "trail multiplier on its card (title)", Palette.Primary, Palette.PanelLight, true },
        { "caption on a primary button", White, Palette.Primary, true },
        { "caption on a secondary button and popup titles", White, Palette.Secondary, true },
        { "caption on a danger button", White, Palette.Danger, true },
        { "easy levels card", White, Palette.GrassDeep, true },
        { "Vorrel home title plate", White, HomeScene1Screen.Look.Accent, true },
        { "Line Run home title plate", White, HomeScene2Screen.Look.Accent, true },
        { "Flappy Ball home title plate", White, HomeScene3Screen.Look.Accent, true },
        { "Bouncing Ball home title plate", White, HomeScene4Screen.Look.Accent, true },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void Text_reads_on_what_it_sits_on(string style, Color text, Color background, bool large)
    {
        double ratio = Contrast(text, background);
        Assert.True(ratio >= (large ? 3.0 : 4.5), $"{style}: {ratio:F2}:1");
    }

    [Fact]
    public void Hud_figures_read_on_their_pill_over_the_brightest_sky()
    {
        foreach (var sky in SkiesUnderHud)
        {
            var pill = Over(Palette.HudPill, sky);
            Assert.True(Contrast(White, pill) >= 3.0, $"score over {sky}: {Contrast(White, pill):F2}:1");
            Assert.True(Contrast(Palette.Coin, pill) >= 3.0, $"coins over {sky}: {Contrast(Palette.Coin, pill):F2}:1");
        }
    }

    /// <summary>
    /// Blends by the top colour's alpha and returns an opaque colour; the alpha of the lower one is
    /// ignored. Black at alpha 128 over white gives 255 * (1 - 128/255) = 127 per channel.
    /// </summary>
    private static Color Over(Color top, Color under)
    {
        float a = top.A / 255f;
        byte Mix(byte t, byte u) => (byte)MathF.Round((t * a) + (u * (1f - a)));
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), 255);
    }

    /// <summary>
    /// The lighter colour always goes on top, so the order of the arguments does not matter. The
    /// 0.05 keeps the divisor above zero: white on black gives 1.05 / 0.05 = 21, equal colours give
    /// 1.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a);
        double lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0.
    /// </summary>
    private static double Luminance(Color c) => (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));

    /// <summary>
    /// Turns a gamma-coded byte into linear light, which the weighted sum needs. Bytes up to 10
    /// take the straight branch (10 / 255 = 0.0392, giving about 0.003); from 11 on the power curve
    /// applies.
    /// </summary>
    private static double Channel(byte value)
    {
        double s = value / 255.0;
        return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
