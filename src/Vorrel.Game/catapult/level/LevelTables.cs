namespace Vorrel.Game.Catapult.Level;

/// <summary>The fixed tables of level play: balls, ad-free levels, floor placement and level pages.</summary>
public static class LevelTables
{
    private static readonly int[] AdFreeLevels = [24, 28, 30, 32, 36, 39, 65, 74, 87, 103, 120, 124, 126, 163, 170, 177, 214, 222, 236, 237];

    /// <summary>The last level of each difficulty; the next level button celebrates instead.</summary>
    private static readonly int[] LastLevelsOfDifficulties = [60, 174, 252];

    /// <summary>The selected ball's multiplier (0: keep the current one), button sprite number and scale; null for an unknown ball.</summary>
    public static BallButtonRow? BallRow(string ball) => ball switch
    {
        "ball1" => new BallButtonRow(0, 1, 1f),
        "ball2" => new BallButtonRow(1, 2, 0.9f),
        "ball3" => new BallButtonRow(7, 3, 0.75f),
        "ball4" => new BallButtonRow(2, 4, 0.8f),
        "ball5" => new BallButtonRow(3, 5, 0.8f),
        "ball6" => new BallButtonRow(4, 6, 0.7f),
        "ball7" => new BallButtonRow(6, 7, 0.85f),
        "ball8" => new BallButtonRow(5, 8, 1f),
        _ => null,
    };

    public static bool IsAdFree(int level) => Array.IndexOf(AdFreeLevels, level) >= 0;

    public static bool IsLastOfDifficulty(int level) => Array.IndexOf(LastLevelsOfDifficulties, level) >= 0;

    /// <summary>The floor's y for a camera half-height; other sizes use the small default floor.</summary>
    public static float FloorY(int cameraSize) => cameraSize switch
    {
        12 => -3.52f,
        13 => -4.23f,
        14 => -4.99f,
        15 => -5.79f,
        16 => -6.55f,
        _ => -2.72f,
    };

    /// <summary>Where the background goes for a camera half-height, or null to leave it where it is.</summary>
    public static System.Numerics.Vector2? BackgroundPosition(int cameraSize) => cameraSize switch
    {
        12 => new(0f, -0.799f),
        13 => new(0f, -1.51f),
        14 => new(0f, -2.27f),
        15 => new(0f, -3.07f),
        16 => new(0f, -3.83f),
        _ => null,
    };

    /// <summary>The level page that lists a level, or null above the last level.</summary>
    public static string? LevelsPage(int level) => level switch
    {
        <= 24 => "LevelsScene",
        <= 48 => "LevelsScene2",
        <= 60 => "LevelsScene3",
        <= 84 => "LevelsScene4",
        <= 108 => "LevelsScene5",
        <= 132 => "LevelsScene6",
        <= 156 => "LevelsScene7",
        <= 174 => "LevelsScene8",
        <= 198 => "LevelsScene9",
        <= 222 => "LevelsScene10",
        <= 246 => "LevelsScene11",
        <= 252 => "LevelsScene12",
        _ => null,
    };
}
