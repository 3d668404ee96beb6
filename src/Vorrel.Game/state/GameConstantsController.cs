namespace Vorrel.Game.State;

/// <summary>Flags of the arcade runs and of the scoreboards; lives for the app run, never saved.</summary>
public static class GameConstantsController
{
    public static bool GAME_OVER;
    public static int NO_OF_ADS;
    public static bool IS_SCORE_MULTIPLIER_ON;
    public static bool IS_DB_DATA_FETCHED;
    public static bool IS_DB_ERROR;

    static GameConstantsController() => Reset();

    internal static void Reset()
    {
        GAME_OVER = false;
        NO_OF_ADS = 1;
        IS_SCORE_MULTIPLIER_ON = false;
        IS_DB_DATA_FETCHED = false;
        IS_DB_ERROR = false;
    }
}
