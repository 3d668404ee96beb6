namespace Vorrel.Game.Levels;

/// <summary>
/// The catalogue whose last write failed (disk full, file not writable). The game plays on from it, and
/// the next write that succeeds stores it with whatever came after, so no result is lost while the game runs.
/// </summary>
internal static class UnsavedLevels
{
    private static List<Level>? levels;

    public static bool Any => levels is not null;

    public static void Keep(List<Level> latest) => levels = Copy(latest);

    public static void Clear() => levels = null;

    /// <summary>A copy for one operation to read or change, or null when everything is on disk.</summary>
    public static List<Level>? Take() => levels is null ? null : Copy(levels);

    private static List<Level> Copy(List<Level> source)
    {
        var copy = new List<Level>(source.Count);
        foreach (var level in source)
        {
            copy.Add(level.Copy());
        }

        return copy;
    }
}
