/*
 * Builds the "levels" command with its two subcommands. Both go through CliRun.WithFolders, which
 * reads the settings and supplies the folders, and both point the static LevelsManager.FILE_PATH
 * at the levels file before using a LevelsManager.
 */
using System.CommandLine;
using System.Globalization;
using Vorrel.Game.Levels;
using Vorrel.Platform.Configuration;

namespace Vorrel.Desktop.Cli;

/// <summary><c>levels reset</c> writes the built-in catalogue; <c>levels show</c> prints the stored levels.</summary>
internal static class LevelsCommand
{
    public static Command Create()
    {
        var reset = new Command("reset", "Write the built-in catalogue to the levels file; all progress is lost.");
        reset.SetAction(result => CliRun.WithFolders(result, Reset));
        var show = new Command("show", "Print the levels stored in the levels file as a table.");
        show.SetAction(result => CliRun.WithFolders(result, Show));
        return new Command("levels", "Inspect or reset the levels file (levels.lvl in the data folder).") { reset, show };
    }

    private static int Reset(DataFolders folders, TextWriter output, TextWriter error)
    {
        // The data folder may not exist before the game's first run, so it is created before the
        // file is written.
        folders.Create();
        LevelsManager.FILE_PATH = folders.LevelsFile;
        new LevelsManager().ResetLevels();
        output.WriteLine($"Wrote {LevelsCatalogue.LevelCount} levels to {LevelsManager.FILE_PATH}.");
        return 0;
    }

    private static int Show(DataFolders folders, TextWriter output, TextWriter error)
    {
        LevelsManager.FILE_PATH = folders.LevelsFile;
        // Showing must not create anything: a missing file is reported with exit code 1, and the
        // user is pointed to the subcommand that writes one.
        if (!File.Exists(LevelsManager.FILE_PATH))
        {
            error.WriteLine($"There is no levels file at {LevelsManager.FILE_PATH}. \"levels reset\" creates one.");
            return 1;
        }

        try
        {
            var levels = new LevelsManager().LoadAllLevels();
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, RowFormat, "level", "stars", "completed",
                "enabled", "camera", "balls", "boxes", "x", "y", "3/2/1 star", "border", "score"));
            foreach (var l in levels)
            {
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, RowFormat, l.levelNumber, l.numbersOfStars,
                    l.isLevelCompleted, l.isLevelButtonEnabled, l.cameraSize, l.balls, l.boxs, l.x, l.y,
                    $"{l.oneStart}/{l.twoStar}/{l.threeStar}", l.hideBorder ? "walls" : "floor", l.score));
            }

            output.WriteLine($"{levels.Count} levels in {LevelsManager.FILE_PATH}.");
            return 0;
        }
        catch (LevelsFileException e)
        {
            // Only LevelsFileException is turned into a message and exit code 1; other exceptions
            // go on to the caller.
            error.WriteLine($"{LevelsManager.FILE_PATH}: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Shared by the heading and the rows, so both must pass twelve values in the same order. A
    /// positive width aligns right and a negative one left: "walls" in {10,-6} gets one trailing
    /// space. Longer values are not cut and push the later columns along.
    /// </summary>
    private const string RowFormat = "{0,5} {1,5} {2,-9} {3,-7} {4,6} {5,5} {6,5} {7,7} {8,6} {9,-10} {10,-6} {11,8}";
}
