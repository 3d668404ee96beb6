/*
 * Checks that one call to GlobalState.Reset puts static fields of several holder classes back to
 * their start-up values. The test first overwrites a selection of those fields, then resets, then
 * compares whole groups of them as tuples. The fields are shared by the whole process, so the
 * class joins the non-parallel collection to keep other tests from writing to them between the
 * reset and the asserts.
 */
using Vorrel.Game.State;

namespace Vorrel.Game.Tests.State;

[Collection(GlobalStateCollection.Name)]
public sealed class GlobalStateTests
{
    [Fact]
    public void ResetRestoresTheStartUpValuesOfEveryHolder()
    {
        // Each value set here differs from the one asserted below, so a reset that skipped the
        // field would fail: NO_OF_BALLS, for instance, has to go from 9 back to 1.
        GameConstants.NO_OF_BALLS = 9;
        GameConstants.RANDOM_NUMBER = 0;
        GameConstants.IS_AUDIO_ENABLED = false;
        GameConstants.SCENE_FROM = "HomeScene1";
        GameConstants.BALL_NUMBER = 4;
        GameConstantsController.NO_OF_ADS = 3;
        GameConstantsController.GAME_OVER = true;
        FlappyGameController.PILLARS = 7;
        MoveUpGameController.START_GAME_COINS = 100;
        LineRunGameController.START_GAME_COINS = 0;
        LineRunGameController.RANDOM_HARD_CHALLENGE = 4;

        GlobalState.Reset();

        Assert.Equal((0, 1, 1, false, 3), (GameConstants.BALLS_USED, GameConstants.NO_OF_BALLS,
            GameConstants.NO_OF_BOXS, GameConstants.IS_LEVEL_COMPLETED, GameConstants.RANDOM_NUMBER));
        Assert.Equal(("Yes", "No", "Yes", "No", "MainScene"), (GameConstants.LEVEL_COMPLETED_YES,
            GameConstants.LEVEL_COMPLETED_NO, GameConstants.LEVEL_BUTTON_ENABLED_YES,
            GameConstants.LEVEL_BUTTON_ENABLED_NO, GameConstants.SCENE_FROM));
        Assert.Equal((true, true, 1, 0f), (GameConstants.IS_AUDIO_ENABLED, GameConstants.IS_EFFECT_ON,
            GameConstants.BALL_NUMBER, GameConstants.SCORE));
        Assert.Equal((false, 1), (GameConstantsController.GAME_OVER, GameConstantsController.NO_OF_ADS));
        Assert.Equal((0, 0), (FlappyGameController.PILLARS, FlappyGameController.START_GAME_COINS));
        Assert.Equal(0, MoveUpGameController.START_GAME_COINS);
        // Starting coins differ by holder: this one returns to 100, the Flappy and MoveUp ones to
        // 0.
        Assert.Equal((100, 1, 1), (LineRunGameController.START_GAME_COINS,
            LineRunGameController.RANDOM_HARD_CHALLENGE, LineRunGameController.NO_OF_ADS));
    }
}
