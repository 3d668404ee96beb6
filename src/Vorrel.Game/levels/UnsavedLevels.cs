namespace Vorrel.Game.Levels;

/// <summary>
/// The catalogue whose last write failed (disk full, file not writable). The game plays on from it, and
/// the next write that succeeds stores it with whatever came after, so no result is lost while the game runs.
/// It belongs to the file it was meant for: a tool that points the manager elsewhere does not see it.
/// </summary>
internal static class UnsavedLevels
{
    private static List<Level>? levels;
    private static string path = "";

    public static bool Any => levels is not null && path == LevelsManager.FILE_PATH;

    public static void Keep(List<Level> latest)
    {
        levels = Level.CopyAll(latest);
        path = LevelsManager.FILE_PATH;
    }

    public static void Clear() => levels = null;

    /// <summary>A copy for one operation to read or change, or null when everything is on disk.</summary>
    public static List<Level>? Take() => Any ? Level.CopyAll(levels!) : null;
}
