/*
 * Keeps the figures of a Flappy Ball run in static fields shared by the whole process; start-up
 * and later resets both go through Reset, so both give zeros and false.
 */
namespace Vorrel.Game.State;

/// <summary>Running figures of one Flappy Ball run.</summary>
public static class FlappyGameController
{
    public static float SCORE;
    public static int COINS;
    public static int METERS;
    public static int PILLARS;
    public static float LEVEL_METERS;
    public static int START_GAME_COINS;
    public static bool IS_BONUS_COIN;

    static FlappyGameController() => Reset();

    internal static void Reset()
    {
        SCORE = 0;
        COINS = 0;
        METERS = 0;
        PILLARS = 0;
        LEVEL_METERS = 0;
        START_GAME_COINS = 0;
        IS_BONUS_COIN = false;
    }
}
