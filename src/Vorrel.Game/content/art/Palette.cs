using Vorrel.Runtime;

namespace Vorrel.Game.Content.Art;

/// <summary>The game's colours: one bright, flat toy look across all four games.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#7EC8F2");
    public static readonly Color SkyBottom = Color.FromHex("#CDEBFB");
    public static readonly Color Grass = Color.FromHex("#5DBB4A");

    /// <summary>Grass deep enough to carry white text, for faces such as the easy levels' card.</summary>
    public static readonly Color GrassDeep = Color.FromHex("#3A8A30");
    public static readonly Color Wood = Color.FromHex("#C98A4B");
    public static readonly Color WoodDark = Color.FromHex("#8E5A2B");
    public static readonly Color Tnt = Color.FromHex("#D8342C");
    public static readonly Color Water = Color.FromHex("#2E8BD6");
    public static readonly Color Coin = Color.FromHex("#FFC83D");
    // Deep enough that white captions on buttons and title bars reach 3:1.
    public static readonly Color Primary = Color.FromHex("#E07000");
    public static readonly Color Secondary = Color.FromHex("#12998E");
    public static readonly Color Danger = Color.FromHex("#E0443A");
    public static readonly Color Ink = Color.FromHex("#1E2430");
    public static readonly Color Outline = Color.FromHex("#2A2118");
    public static readonly Color PanelLight = Color.FromHex("#FFF8EC");
    public static readonly Color Shadow = new(0, 0, 0, 70);

    /// <summary>The see-through dark pill under HUD figures: white and gold text on it stay legible over the brightest sky.</summary>
    public static readonly Color HudPill = Ink.WithAlpha(0.72f);
}
