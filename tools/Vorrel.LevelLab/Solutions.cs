/*
 * Builds the paths to level files and replays from the repository root, and writes a replay as a
 * header line followed by its events, one to a line.
 */
using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>Where the sources keep the level files and the stored solutions beside them.</summary>
public static class Solutions
{
    public static string RepositoryRoot() => Tools.SourceTree.Root();

    public static string LevelsFolder(string root) => Path.Join(root, "src", "Vorrel.Game", "content", "levels");

    public static string SolutionsFolder(string root) => Path.Join(LevelsFolder(root), "solutions");

    /// <summary>
    /// Pads to three digits whatever the culture, so level 7 becomes level007.replay.
    /// </summary>
    public static string PathOf(string solutionsFolder, int number) =>
        Path.Join(solutionsFolder, "level" + number.ToString("000", CultureInfo.InvariantCulture) + ".replay");

    public static void Save(string solutionsFolder, int number, IReadOnlyList<ReplayEvent> events)
    {
        Directory.CreateDirectory(solutionsFolder);
        // Each shot ends in one release, so three events of press, drag and release count as one
        // ball.
        var lines = new List<string> { $"# level {number}: {events.Count(e => e.Action == ReplayAction.Release)} ball(s), the default ball, from the level's first frame" };
        lines.AddRange(events.Select(e => e.ToString()));
        File.WriteAllLines(PathOf(solutionsFolder, number), lines);
    }
}
