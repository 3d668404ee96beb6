/*
 * Keeps the figures of a Bouncing Ball run in static fields that outlive a screen; the static
 * constructor fills them through Reset on first use, and later calls return them to zero and
 * false.
 */
namespace Vorrel.Game.State;

/// <summary>Running figures of one Bouncing Ball run.</summary>
public static class MoveUpGameController
{
    public static int STANDS_COUNT;
    public static float LAST_DESTROYED_STAND_POSITION;
    public static float SCORE;
    public static int COINS;
    public static int START_GAME_COINS;
    public static bool RESTARTING_GAME;

    static MoveUpGameController() => Reset();

    internal static void Reset()
    {
        STANDS_COUNT = 0;
        LAST_DESTROYED_STAND_POSITION = 0;
        SCORE = 0;
        COINS = 0;
        START_GAME_COINS = 0;
        RESTARTING_GAME = false;
    }
}
