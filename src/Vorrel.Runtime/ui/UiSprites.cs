using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>Small pictures the widgets draw themselves with.</summary>
internal static class UiSprites
{
    /// <summary>A white downward triangle, tinted by the dropdown's text colour.</summary>
    public static readonly Sprite DropdownArrow = new SpriteBuilder("ui-dropdown-arrow", 32, 32)
        .Polygon(Color.White, new Vector2(4, 9), new Vector2(28, 9), new Vector2(16, 24))
        .Build();
}
