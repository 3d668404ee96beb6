/*
 * Holds the type and member names that LevelsFileWriter puts into the levels file;
 * LevelsFileReader checks against literals of its own.
 */
namespace Vorrel.Game.Levels;

/// <summary>Names shared by the writer and the reader of the levels file.</summary>
internal static class LevelsFileFormat
{
    public const string LibraryName = "Vorrel.Game";
    public const string LevelsListTypeName = "Vorrel.Game.Levels.LevelsList";
    public const string LevelTypeName = "Vorrel.Game.Levels.Level";
    public const string LevelArrayTypeName = LevelTypeName + "[]";
    public const string ListTypeName = "System.Collections.Generic.List`1[[" + LevelTypeName + ", " + LibraryName + "]]";

    /// <summary>
    /// Order matters: LevelMemberKinds and the values in WriteLevel follow it position by position,
    /// so all three change together.
    /// </summary>
    public static readonly string[] LevelMembers =
    [
        "levelNumber", "numbersOfStars", "isLevelCompleted", "isLevelButtonEnabled", "backgroundColor",
        "cameraSize", "balls", "boxs", "x", "y", "z", "oneStart", "twoStar", "threeStar", "hideBorder", "score",
    ];
}
