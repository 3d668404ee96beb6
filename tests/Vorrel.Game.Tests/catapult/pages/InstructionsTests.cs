/*
 * Checks that the instructions popup opens with the first level page, that closing it is
 * remembered in the preferences across a reopening, and that the second page has no such popup.
 */
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;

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
        // The search includes inactive objects, so null means the popup is absent and not just
        // hidden.
        Assert.Null(menu.Driver.Scene.FindIncludingInactive("InstructionsPopup"));
    }
}
