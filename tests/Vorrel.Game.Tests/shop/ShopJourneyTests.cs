/*
 * Checks that the buttons between home, the shops and the level pages open the right screens, and
 * how the tab of the open shop looks. The first test walks one route from home to a level in a
 * single scenario; the theories open a fresh scenario on the screen they need, so their cases
 * don't depend on each other. Clicks that change screen go through ClickAndSettle, because a load
 * needs a few frames.
 */
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Shop;

/// <summary>The catapult game from its home through the ball shop into a level, and the ways between the shops.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class ShopJourneyTests
{
    [Fact]
    public void Home_leads_through_the_ball_shop_and_the_level_pages_into_level_1()
    {
        using var shop = new ShopScenario("HomeScene1", p => p.SetString(PreferenceKeys.ReadInst, "y"));

        // The order matters: each button belongs to the screen that the entry before it opened.
        foreach (var (button, screen) in new[]
        {
            ("PlayVorrelButton", "BallsScene"),
            ("playButton", "DifficultLevelsScene"),
            ("EasyLevelsButton", "LevelsScene"),
            ("LevelButton1", "MainScene"),
        })
        {
            shop.ClickAndSettle(button);
            Assert.Equal(screen, shop.Screen);
        }

        // Nothing was chosen or seeded and the fallback is empty, so ball2 must have been stored
        // along the way.
        Assert.Equal("ball2", shop.Prefs.GetString(PreferenceKeys.BallPrefab, ""));
    }

    [Theory]
    [InlineData("BallsScene", "TrailsButton", "TrailsScene")]
    [InlineData("BallsScene", "CatapultsButton", "CatapultsScene")]
    [InlineData("BallsScene", "FreeSceneButton", "FreeScene")]
    [InlineData("BallsScene", "ResetButton", "BallsScene")]
    [InlineData("TrailsScene", "BallsButton", "BallsScene")]
    [InlineData("TrailsScene", "HomeButton", "HomeScene1")]
    [InlineData("CatapultsScene", "TrailsButton", "TrailsScene")]
    [InlineData("CatapultsScene", "LevelsSceneButton", "DifficultLevelsScene")]
    [InlineData("FreeScene", "BackButton", "BallsScene")]
    public void The_shop_buttons_open_their_screens(string from, string button, string to)
    {
        using var shop = new ShopScenario(from);

        shop.ClickAndSettle(button);

        Assert.Equal(to, shop.Screen);
    }

    [Theory]
    [InlineData("BallsScene", "BallsButton")]
    [InlineData("TrailsScene", "TrailsButton")]
    [InlineData("CatapultsScene", "CatapultsButton")]
    public void The_open_shops_tab_is_lit_and_marked_rather_than_greyed_out(string screen, string tab)
    {
        using var shop = new ShopScenario(screen);
        var open = shop.Driver.Find<Button>(tab);

        Assert.False(open.Interactable);
        // The tint is taken for the button's present, non-interactable state; white means the open
        // tab is not dimmed.
        Assert.Equal(Color.White, open.Tint.For(open.State));
        Assert.True(open.GameObject.Find("SelectedBar")!.ActiveInHierarchy);
    }
}
