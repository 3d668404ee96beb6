namespace Vorrel.Game.State;

/// <summary>
/// Restores every static holder to its start-up values. Only tests call this: the game keeps its
/// global state for the whole app run.
/// </summary>
public static class GlobalState
{
    public static void Reset()
    {
        GameConstants.Reset();
        GameConstantsController.Reset();
        FlappyGameController.Reset();
        MoveUpGameController.Reset();
        LineRunGameController.Reset();
        Ads.ADManager.Reset();
        Levels.LevelsManager.FinishRecording();
        Levels.UnsavedLevels.Clear();
        Levels.UnrecordedResults.Clear();
    }
}
