using System.Numerics;
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;
using static Vorrel.Game.Content.Screens.MenuWidgets;

namespace Vorrel.Game.Content.Screens;

/// <summary>
/// One level tile in its authored look: children 0–2 the star slots, child 3 the number (on a light
/// disc), then the padlock and the hover ring.
/// </summary>
internal static class LevelTileBuilder
{
    public const float Size = 112f;

    public static Button Build(GameObject grid, int index, Vector2 offset)
    {
        var tile = Box(grid, "LevelButton" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Center, offset, new Vector2(Size, Size));
        var image = tile.AddComponent<Image>();
        image.Sprite = MenuArt.Tile;
        image.Shadow = true;
        var button = tile.AddComponent<Button>();

        for (int star = 0; star < 3; star++)
        {
            Picture(tile, "Star" + (star + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Center,
                new Vector2((star - 1) * 30f, 36f), new Vector2(28, 28), MenuArt.StarSlot);
        }

        var number = Box(tile, "Number", Center, new Vector2(0, -10), new Vector2(64, 64));
        var face = Picture(number, "Face", Center, Vector2.Zero, new Vector2(62, 62), MenuArt.Disc, Palette.PanelLight);
        Text(number, "Text", Center, new Vector2(0, -1), new Vector2(64, 40), "", Body, Palette.Ink, bold: true);

        var padlock = Picture(tile, "Padlock", Center, new Vector2(36, -36), new Vector2(36, 36), MenuArt.Padlock);
        padlock.GameObject.SetActive(false);
        var ring = Picture(tile, "Ring", Center, Vector2.Zero, new Vector2(Size + 16, Size + 16), MenuArt.TileRing, Palette.Secondary.WithAlpha(0f));

        var look = tile.AddComponent<LevelTile>();
        look.button = button;
        look.face = face.GameObject;
        look.padlock = padlock.GameObject;
        look.ring = ring;
        return button;
    }
}
