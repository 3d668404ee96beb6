/*
 * Keeps the catapult game's shared state in mutable static fields, so a value written on one
 * screen is still there on the next. The static constructor runs Reset before a field is first
 * read, so readers meet the start values and not null strings. A new field needs its own line in
 * Reset, or it would keep its last value through a reset.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorrel.Game.State;

/// <summary>Run-time state of the catapult level game and the sound switch; lives for the app run, never saved.</summary>
public static class GameConstants
{
    public static int BALLS_USED;
    public static int NO_OF_BALLS;
    public static int NO_OF_BOXS;
    public static bool IS_LEVEL_COMPLETED;
    public static int NO_OF_STARS;
    public static int RANDOM_NUMBER;
    /// <summary>
    /// Capitalised, unlike the "yes" and "no" that the trail shop compares ownership flags with;
    /// string equality is case-sensitive, so the two pairs are not interchangeable.
    /// </summary>
    public static string LEVEL_COMPLETED_YES;
    public static string LEVEL_COMPLETED_NO;
    public static string LEVEL_BUTTON_ENABLED_YES;
    public static string LEVEL_BUTTON_ENABLED_NO;
    public static bool IS_BALL_LAUNCHED;
    public static bool IS_BOMB_BALL_LAUNCHED;
    public static bool IS_EFFECT_ON;
    public static int TRAIL_NO;
    public static string SCENE_FROM;
    public static float ARROW_ANGLE;
    public static bool IS_AUDIO_ENABLED;
    public static int NO_OF_RESTARTS;
    public static float SCORE;
    public static int BALL_NUMBER;

    static GameConstants() => Reset();

    // The initial values live here only, so a test reset cannot drift from the start-up state.
    [MemberNotNull(nameof(LEVEL_COMPLETED_YES), nameof(LEVEL_COMPLETED_NO), nameof(LEVEL_BUTTON_ENABLED_YES),
        nameof(LEVEL_BUTTON_ENABLED_NO), nameof(SCENE_FROM))]
    internal static void Reset()
    {
        BALLS_USED = 0;
        NO_OF_BALLS = 1;
        NO_OF_BOXS = 1;
        IS_LEVEL_COMPLETED = false;
        NO_OF_STARS = 0;
        RANDOM_NUMBER = 3;
        LEVEL_COMPLETED_YES = "Yes";
        LEVEL_COMPLETED_NO = "No";
        LEVEL_BUTTON_ENABLED_YES = "Yes";
        LEVEL_BUTTON_ENABLED_NO = "No";
        IS_BALL_LAUNCHED = false;
        IS_BOMB_BALL_LAUNCHED = false;
        IS_EFFECT_ON = true;
        TRAIL_NO = 0;
        SCENE_FROM = "MainScene";
        ARROW_ANGLE = 0;
        IS_AUDIO_ENABLED = true;
        NO_OF_RESTARTS = 0;
        SCORE = 0;
        BALL_NUMBER = 1;
    }
}
