using Vorrel.Game.Levels;
using Vorrel.Platform.Preferences;

namespace Vorrel.Platform.Configuration;

/// <summary>Prepares the game's persistent storage once at start: the folders, the levels file path and the preference store.</summary>
public static class GameStorage
{
    public const string LevelsKept = "Your level progress is kept.";

    /// <summary>
    /// Opens the store. When the preferences were lost (damaged, missing beside a levels file, or not
    /// openable) the notice says plainly what starts afresh and that the level progress is kept.
    /// </summary>
    public static OpenedPreferences Open(DataFolders folders)
    {
        folders.Create();
        LevelsManager.FILE_PATH = folders.LevelsFile;
        bool hadPreferences = File.Exists(Path.Join(folders.Data, PreferenceStoreOpener.FileName));
        var opened = PreferenceStoreOpener.Open(folders.Data);
        if (!File.Exists(folders.LevelsFile))
        {
            return opened;
        }

        if (opened.StartupNotice is { } notice)
        {
            return opened with { StartupNotice = notice + " " + LevelsKept };
        }

        return hadPreferences
            ? opened
            : opened with
            {
                StartupNotice = "Your coins, purchases and settings were not found (prefs.db is missing), so they start afresh. " + LevelsKept,
            };
    }
}
