/*
 * Keeps the figures of a Line Run run in static fields; Reset is not a plain zeroing, since
 * START_GAME_COINS begins at 100 and RANDOM_HARD_CHALLENGE and NO_OF_ADS begin at 1.
 */
namespace Vorrel.Game.State;

/// <summary>Running figures of one Line Run run.</summary>
public static class LineRunGameController
{
    public static float SCORE;
    public static int COINS;
    public static int METERS;
    public static int RANDOM_HARD_CHALLENGE;
    public static int LEVEL_METERS;
    public static int START_GAME_COINS;
    public static int NO_OF_ADS;

    static LineRunGameController() => Reset();

    internal static void Reset()
    {
        SCORE = 0;
        COINS = 0;
        METERS = 0;
        RANDOM_HARD_CHALLENGE = 1;
        LEVEL_METERS = 0;
        START_GAME_COINS = 100;
        NO_OF_ADS = 1;
    }
}
