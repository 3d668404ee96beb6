using System.Globalization;
using System.Numerics;
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>
/// One level tile in its authored look: children 0–2 the empty stars, child 3 the number (on a light
/// disc), then the veil of locked tiles, the padlock and the hover ring.
/// </summary>
internal static class LevelTileBuilder
{
    public const float Size = 112f;

    public static Button Build(GameObject grid, int index, Vector2 offset)
    {
        var tile = UiKit.Group(grid, "LevelButton" + (index + 1).ToString(CultureInfo.InvariantCulture), UiKit.Center, offset, new Vector2(Size, Size));
        var image = tile.AddComponent<Image>();
        image.Sprite = MenuArt.Tile;
        image.Shadow = true;
        var button = tile.AddComponent<Button>();

        var emptyStar = UiIcons.StarSprite(filled: false);
        for (int star = 0; star < 3; star++)
        {
            UiKit.Picture(tile, "Star" + (star + 1).ToString(CultureInfo.InvariantCulture), emptyStar, UiKit.Center,
                new Vector2((star - 1) * 30f, 35f), 30f);
        }

        var number = UiKit.Group(tile, "Number", UiKit.Center, new Vector2(0, -12), new Vector2(64, 64));
        var face = UiKit.Picture(number, "Face", MenuArt.Disc, UiKit.Center, Vector2.Zero, 60f);
        face.Color = Palette.PanelLight;
        UiKit.Figure(number, "Text", "", TypeSize.Body, UiKit.Center, new Vector2(0, -1), new Vector2(64, 40));

        // Locked tiles keep their tint under a dark veil, so they sit back behind the open and completed ones.
        var veil = UiKit.Hidden(UiKit.Panel(tile, "LockedVeil", UiKit.Center, Vector2.Zero, new Vector2(Size, Size), Palette.Ink.WithAlpha(0.5f), shadow: false));
        veil.CornerRadius = 18f;
        veil.BlocksPointer = false;
        var padlock = UiKit.Hidden(UiKit.Picture(tile, "Padlock", MenuArt.Padlock, UiKit.Center, new Vector2(38, -38), 38f));
        var ring = UiKit.Picture(tile, "Ring", MenuArt.TileRing, UiKit.Center, Vector2.Zero, Size + 16f);
        ring.Color = Palette.Secondary.WithAlpha(0f);

        var look = tile.AddComponent<LevelTile>();
        look.button = button;
        look.face = face.GameObject;
        look.padlock = padlock.GameObject;
        look.veil = veil.GameObject;
        look.ring = ring;
        return button;
    }
}
