using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Pages;

[Collection(GlobalStateCollection.Name)]
public sealed class InstructionsTests
{
    [Fact]
    public void The_instructions_show_on_the_first_page_until_closed_once()
    {
        using var menu = new MenuScenario();
        menu.OpenPage("LevelsScene");
        Assert.True(menu.Driver.Exists("InstructionsPopup"));
        Assert.True(menu.Driver.Exists("Picture"));

        menu.Driver.Click("CloseInstructionsButton");
        Assert.False(menu.Driver.Exists("InstructionsPopup"));
        Assert.Equal("y", menu.Prefs.GetString(PreferenceKeys.ReadInst, "n"));

        menu.OpenPage("LevelsScene");
        Assert.False(menu.Driver.Exists("InstructionsPopup"));
    }

    [Fact]
    public void Other_pages_carry_no_instructions()
    {
        using var menu = new MenuScenario();
        menu.OpenPage("LevelsScene2");
        Assert.Null(menu.Driver.Scene.FindIncludingInactive("InstructionsPopup"));
    }

    [Fact]
    public void Arrow_keys_move_across_the_tiles_starting_at_the_newest_open_level()
    {
        using var menu = new MenuScenario();
        MenuScenario.Pass(1, 3);
        MenuScenario.Pass(2, 1);
        menu.Prefs.SetString(PreferenceKeys.ReadInst, "y");
        menu.OpenPage("LevelsScene");
        var ui = menu.Runtime.Interface;

        menu.Driver.KeyPress(Key.Right);
        Assert.Same(menu.Tile(3), ui.Focused);
        menu.Driver.KeyPress(Key.Down);
        Assert.Same(menu.Tile(11), ui.Focused);
        menu.Driver.KeyPress(Key.Left);
        Assert.Same(menu.Tile(10), ui.Focused);
        menu.Driver.KeyPress(Key.Up);
        menu.Driver.KeyPress(Key.Up);
        Assert.Same(menu.Tile(2), ui.Focused);
    }
}
