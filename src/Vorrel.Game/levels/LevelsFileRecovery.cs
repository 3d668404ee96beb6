using System.Globalization;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Levels;

/// <summary>
/// Keeps the catapult game playable whatever happened to its levels file, without ever writing over
/// progress: the catalogue is written only where there is no file, and a damaged file is moved aside
/// before a fresh catalogue takes its place.
/// </summary>
public static class LevelsFileRecovery
{
    /// <summary>
    /// The home's first-run step: the catalogue is written when there is no levels file, then
    /// "levels_created" is "yes". An existing file is never touched, so a preference store that starts
    /// afresh keeps the level progress. Throws <see cref="LevelsFileWriteException"/> when the disk refuses.
    /// </summary>
    private static void CreateOnFirstRun(IPreferenceStore prefs)
    {
        if (!Exists())
        {
            new LevelsManager().ResetLevels();
        }

        if (prefs.GetString(PreferenceKeys.LevelsCreated, "no") != "yes")
        {
            prefs.SetString(PreferenceKeys.LevelsCreated, "yes");
        }
    }

    /// <summary>
    /// For the screens that read the file: one that went missing after the first run (a first run cut
    /// short, a file deleted) is made again; there was nothing in it to lose.
    /// </summary>
    private static void RecreateIfLost(IPreferenceStore prefs)
    {
        if (!Exists() && prefs.GetString(PreferenceKeys.LevelsCreated, "no") == "yes")
        {
            new LevelsManager().ResetLevels();
        }
    }

    /// <summary>
    /// "Start the levels over": moves the file aside as "levels.lvl.corrupt-N" (the first free N) and writes
    /// the fresh catalogue. Returns the name of the kept file, or null when there was none.
    /// </summary>
    public static string? StartOver()
    {
        LevelsManager.FinishRecording();
        string? kept = null;
        if (File.Exists(LevelsManager.FILE_PATH))
        {
            int n = 1;
            while (File.Exists(Kept(n)))
            {
                n++;
            }

            File.Move(LevelsManager.FILE_PATH, Kept(n));
            kept = Path.GetFileName(Kept(n));
        }

        new LevelsManager().ResetLevels();
        return kept;
    }

    /// <summary>
    /// One read for a screen: <see cref="Prepare"/>, then <paramref name="read"/>. A damaged file gives
    /// <paramref name="whenUnreadable"/>, tells the player and is left as it is.
    /// </summary>
    public static T Read<T>(Behaviour owner, Func<T> read, T whenUnreadable, bool firstRun = false)
    {
        Prepare(owner, firstRun);
        try
        {
            return read();
        }
        catch (LevelsFileException)
        {
            PlayerNotices.Show(owner, PlayerNotices.LevelsUnreadable);
            return whenUnreadable;
        }
    }

    /// <summary>
    /// Before a screen reads: makes a lost file again (or, on the home's first run, the catalogue). A write
    /// the disk refuses tells the player; the game then plays on from memory.
    /// </summary>
    public static void Prepare(Behaviour owner, bool firstRun = false)
    {
        var prefs = owner.Services.Get<IPreferenceStore>();
        try
        {
            if (firstRun)
            {
                CreateOnFirstRun(prefs);
            }
            else
            {
                RecreateIfLost(prefs);
            }
        }
        catch (LevelsFileWriteException)
        {
            PlayerNotices.Show(owner, PlayerNotices.LevelsUnsaved);
        }
    }

    private static bool Exists() => LevelsManager.HasUnsavedProgress || File.Exists(LevelsManager.FILE_PATH);

    private static string Kept(int n) => LevelsManager.FILE_PATH + ".corrupt-" + n.ToString(CultureInfo.InvariantCulture);
}
