/*
 * Exercises level tiles with the keyboard and the pointer. One test follows the focus from tile to
 * tile and into a level, the other watches a tile's ring fade. Both set the ReadInst preference
 * before opening the page.
 */
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Pages;

[Collection(GlobalStateCollection.Name)]
public sealed class LevelTileInteractionTests
{
    [Fact]
    public void Arrow_keys_move_across_the_tiles_starting_at_the_newest_open_level()
    {
        using var menu = new MenuScenario();
        MenuScenario.Pass(1, 3);
        MenuScenario.Pass(2, 1);
        menu.Prefs.SetString(PreferenceKeys.ReadInst, "y");
        menu.OpenPage("LevelsScene");
        var ui = menu.Runtime.Interface;

        // The first arrow press lands on the newest open tile instead of moving past it. With
        // levels 1 and 2 passed, that is tile 3.
        menu.Driver.KeyPress(Key.Right);
        Assert.Same(menu.Tile(3), ui.Focused);
        // A row holds eight tiles, so Down leads from 3 to 11.
        menu.Driver.KeyPress(Key.Down);
        Assert.Same(menu.Tile(11), ui.Focused);
        menu.Driver.KeyPress(Key.Left);
        Assert.Same(menu.Tile(10), ui.Focused);
        menu.Driver.KeyPress(Key.Up);
        // The first Up goes from 10 to 2, and the second has no row above and leaves the focus
        // there.
        menu.Driver.KeyPress(Key.Up);
        Assert.Same(menu.Tile(2), ui.Focused);

        // Two steps right reach tile 4, which is locked, so Enter must do nothing.
        menu.Driver.KeyPress(Key.Right);
        menu.Driver.KeyPress(Key.Right);
        menu.Driver.KeyPress(Key.Enter);
        Assert.Equal("LevelsScene", menu.Screen);
        menu.Driver.KeyPress(Key.Left);
        menu.Driver.KeyPress(Key.Enter);
        Assert.Equal("MainScene", menu.Screen);
        Assert.Equal(3, new PrefabsManager(menu.Prefs).GetLevel());
    }

    [Fact]
    public void A_hovered_tile_fades_its_ring_in_and_out()
    {
        using var menu = new MenuScenario();
        menu.Prefs.SetString(PreferenceKeys.ReadInst, "y");
        menu.OpenPage("LevelsScene");
        var ring = menu.Tile(7).GameObject.FindOrThrow("Ring").Require<Image>();
        menu.Driver.Host.Input.Pointer = menu.Tile(7).GameObject.Require<UiRect>().ScreenRect.Center;
        menu.Driver.Frames(3);
        // After three frames the ring must be partly visible, which rules out a sudden switch.
        Assert.InRange(ring.Color.A, 1, 254);
        menu.Driver.Seconds(0.2f);
        Assert.Equal(255, ring.Color.A);

        menu.Driver.Host.Input.Pointer = new System.Numerics.Vector2(2, 700);
        menu.Driver.Seconds(0.2f);
        Assert.Equal(0, ring.Color.A);
    }
}
