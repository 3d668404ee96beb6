using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>The three worlds of the catapult levels: a meadow for the easy levels, a sunset desert for the medium ones, a night for the hard ones.</summary>
public static class LevelThemes
{
    public static readonly LevelTheme Meadow = new("meadow", Palette.SkyTop, Palette.SkyBottom,
        Color.FromHex("#9ED68A"), Color.FromHex("#7CC765"), Color.FromHex("#F6FBFF"), Color.FromHex("#FFF3B0"),
        Palette.Grass, Color.FromHex("#B07A45"), Color.FromHex("#6E4424"));

    public static readonly LevelTheme Desert = new("desert", Color.FromHex("#F7845A"), Color.FromHex("#FFD79A"),
        Color.FromHex("#E9A866"), Color.FromHex("#D98E4E"), Color.FromHex("#FFE3CC"), Color.FromHex("#FFE27A"),
        Color.FromHex("#E8B75E"), Color.FromHex("#C98A4B"), Color.FromHex("#7E4B26"));

    public static readonly LevelTheme Night = new("night", Color.FromHex("#141B3D"), Color.FromHex("#3A4C86"),
        Color.FromHex("#2F4A66"), Color.FromHex("#25405A"), Color.FromHex("#4A5A92"), Color.FromHex("#F2F0D8"),
        Color.FromHex("#3F9A45"), Color.FromHex("#6B4A32"), Color.FromHex("#2E1E14"), Stars: true);

    /// <summary>The world of a level: easy 1 … 60, medium 61 … 174, hard 175 … 252.</summary>
    public static LevelTheme For(int level) => level switch
    {
        <= 60 => Meadow,
        <= 174 => Desert,
        _ => Night,
    };
}
