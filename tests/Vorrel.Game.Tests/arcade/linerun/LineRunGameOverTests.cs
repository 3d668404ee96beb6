/*
 * Plays the end of a run once for each of 40 seeds and counts how often the house interstitial
 * opens with the game over. The ball is put left of the -10 limit to die, and the distance is set
 * before the save-me popup is closed.
 */
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Arcade.LineRun;

/// <summary>How a Line Run ends: the interstitial's odds by distance, and the rows the game over writes.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LineRunGameOverTests
{
    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(101, 3, 16)]
    public void An_interstitial_comes_one_run_in_five_and_only_after_more_than_100_metres(int metres, int fewest, int most)
    {
        int shown = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            using var world = new LineRunWorld(seed: seed);
            world.Driver.Until(() => world.Game.Ads.IsReady("rewardedVideo"), 120, "the ads");
            world.Ball.Transform.Position = new System.Numerics.Vector2(-11f, -4.9f);
            world.Driver.Frames(1);
            LineRunGameController.METERS = metres;
            world.Driver.Until(() => world.Driver.Exists("saveMePopupCloseSaveMeButton"), 120, "the close button");
            world.Driver.Click("saveMePopupCloseSaveMeButton");
            world.Driver.Frames(3);
            Assert.True(world.Driver.Exists("gameOverPopUp"));
            shown += world.Driver.Exists("HouseAdInterstitialClose") ? 1 : 0;
        }

        // One in five of 40 runs is 8 on average, so 3 to 16 allows for chance, while exactly 100
        // metres must give none.
        Assert.InRange(shown, fewest, most);
    }
}
