using Vorrel.Game.Tests.Catapult.Pages;
using Vorrel.Game.Tests.Shop;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>Escape as desktop players expect: it pauses a level, leaves a shop or a level page, and closes the top popup first.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EscapeKeyTests
{
    [Fact]
    public void Escape_pauses_a_level_and_resumes_it_but_leaves_the_success_panel_alone()
    {
        using var play = new LevelPlay();
        play.WaitingBall();

        play.Driver.KeyPress(Key.Escape);
        play.Driver.Frames(1);
        Assert.True(play.Shown("PauseGamePopup"));
        Assert.Equal(0f, play.Game.Runtime.Time.TimeScale);

        play.Driver.KeyPress(Key.Escape);
        play.Driver.Frames(1);
        Assert.False(play.Shown("PauseGamePopup"));
        Assert.Equal(1f, play.Game.Runtime.Time.TimeScale);

        play.PassByRule();
        play.Driver.KeyPress(Key.Escape);
        play.Driver.Frames(1);
        Assert.False(play.Shown("PauseGamePopup"));
        Assert.True(play.Shown("levelSuccessPanel"));
    }

    [Fact]
    public void Escape_closes_a_shops_popup_first_and_then_leaves_the_shop()
    {
        using var shop = new ShopScenario("BallsScene");
        shop.Driver.Click("ballImage3");
        shop.Driver.Click("buyBallButton");
        var popup = shop.Driver.Scene.FindIncludingInactive("notEnoughPointsPopup")!;
        Assert.True(popup.ActiveInHierarchy);

        shop.Driver.KeyPress(Key.Escape);
        shop.Driver.Frames(1);
        Assert.False(popup.ActiveInHierarchy);
        Assert.Equal("BallsScene", shop.Screen);

        shop.Driver.KeyPress(Key.Escape);
        shop.Driver.Frames(2);
        Assert.Equal("HomeScene1", shop.Screen);
    }

    [Fact]
    public void Escape_closes_the_instructions_and_then_leaves_a_level_page()
    {
        using var menu = new MenuScenario();
        menu.OpenPage("LevelsScene");
        Assert.True(menu.Driver.Scene.FindIncludingInactive("InstructionsPopup")!.ActiveInHierarchy);
        menu.Driver.KeyPress(Key.Escape);
        menu.Driver.Frames(1);
        Assert.False(menu.Driver.Scene.FindIncludingInactive("InstructionsPopup")!.ActiveInHierarchy);
        Assert.Equal("LevelsScene", menu.Screen);

        menu.Driver.KeyPress(Key.Escape);
        menu.Driver.Frames(2);
        Assert.Equal("HomeScene1", menu.Screen);
    }
}
