/*
 * Plays from a passed level through the success panel to the celebration screen and on to
 * LevelsScene12, for levels 60, 174 and 252.
 */
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.State;
using Vorrel.Game.Tests.Catapult.Pages;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Home;

[Collection(GlobalStateCollection.Name)]
public sealed class MilestoneTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(174)]
    [InlineData(252)]
    public void The_last_level_of_a_difficulty_leads_to_the_celebration_and_on_to_the_last_level_page(int level)
    {
        using var menu = new MenuScenario();
        menu.Prefs.SetString(PreferenceKeys.FirebaseUserName, "Ana");
        // The level and the player name are stored before the scene loads, so that the scene
        // starts on that level and the celebration can greet "Ana".
        new PrefabsManager(menu.Prefs).SetLevel(level);
        menu.Driver.Load("MainScene");
        menu.Driver.Frames(5);
        menu.Driver.Find<LevelLoader>("LevelLoader").LevelPassed();
        // The next-level button doesn't exist straight after LevelPassed, so the test waits for it
        // with a limit rather than clicking at once.
        menu.Driver.Until(() => menu.Driver.Exists("NextLevelButton"), 600, "the success panel");

        menu.Driver.Find<Button>("NextLevelButton").Click();
        menu.Driver.Frames(1);
        Assert.Equal("FireworksScene", menu.Screen);
        Assert.Equal("Congrats Ana! You had completed all the levels. :)", menu.Driver.Find<Label>("CongratsMessage").Text);

        menu.Driver.Click("AllLevelsButton");
        Assert.Equal("LevelsScene12", menu.Screen);
    }
}
