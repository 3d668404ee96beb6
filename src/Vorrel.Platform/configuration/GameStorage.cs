using Vorrel.Game.Levels;
using Vorrel.Platform.Preferences;

namespace Vorrel.Platform.Configuration;

/// <summary>Prepares the game's persistent storage once at start: the folders, the levels file path and the preference store.</summary>
public static class GameStorage
{
    public static OpenedPreferences Open(DataFolders folders)
    {
        folders.Create();
        LevelsManager.FILE_PATH = folders.LevelsFile;
        return PreferenceStoreOpener.Open(folders.Data);
    }
}
