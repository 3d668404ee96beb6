namespace Vorrel.Game.Levels;

/// <summary>
/// Level ends whose record failed in a way nobody foresaw (a fault on the levels file's worker). The game goes
/// on with them: every read of the levels applies them, and the next write that succeeds stores them. Like
/// <see cref="UnsavedLevels"/> they belong to the file they were meant for.
/// </summary>
internal static class UnrecordedResults
{
    private static readonly List<LevelResult> Results = new(8);
    private static string path = "";

    public static bool Any => Results.Count > 0 && path == LevelsManager.FILE_PATH;

    public static void Keep(in LevelResult result)
    {
        if (path != LevelsManager.FILE_PATH)
        {
            Results.Clear();
            path = LevelsManager.FILE_PATH;
        }

        Results.Add(result);
    }

    public static void Clear() => Results.Clear();

    /// <summary>Applies the kept results, oldest first, to <paramref name="levels"/>.</summary>
    public static void ApplyTo(List<Level> levels)
    {
        if (!Any)
        {
            return;
        }

        foreach (var result in Results)
        {
            LevelsManager.Apply(levels, result);
        }
    }
}
