/*
 * Checks where the game keeps its data and cache, and that opening the storage creates both
 * folders. DataFolders.Resolve takes an optional override and a lookup function for environment
 * variables, so the tests supply values without changing the process environment. GameStorage.Open
 * then creates the folders and the preference database and points the static
 * LevelsManager.FILE_PATH at the levels file.
 */
using Vorrel.Game.Levels;
using Vorrel.Platform.Configuration;
using Vorrel.Platform.Preferences;

namespace Vorrel.Platform.Tests.Configuration;

public sealed class DataFoldersTests
{
    [Fact]
    public void TheDataDirOverrideHoldsBothFolders()
    {
        var folders = DataFolders.Resolve("/tmp/vorrel-run", _ => "/ignored");

        Assert.Equal(new DataFolders("/tmp/vorrel-run", "/tmp/vorrel-run/cache"), folders);
    }

    [Fact]
    public void LinuxFollowsTheXdgVariablesAndTheirFallbacks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var set = new Dictionary<string, string> { ["XDG_DATA_HOME"] = "/d", ["XDG_CACHE_HOME"] = "/c" };
        // Covers two reasons to fall back: the data variable holds a relative path, which isn't
        // accepted, and the cache variable is missing.
        var relative = new Dictionary<string, string> { ["XDG_DATA_HOME"] = "rel/data" };

        Assert.Equal(new DataFolders("/d/vorrel", "/c/vorrel"), DataFolders.Resolve(null, set.GetValueOrDefault));
        Assert.Equal(new DataFolders(home + "/.local/share/vorrel", home + "/.cache/vorrel"),
            DataFolders.Resolve(null, relative.GetValueOrDefault));
    }

    [Fact]
    public void OpeningTheStorageCreatesTheFoldersAndPointsTheLevelsFileIntoThem()
    {
        using var temp = new TempFolder();
        var folders = DataFolders.Resolve(temp.File("fresh"), _ => null);

        var opened = GameStorage.Open(folders);
        // Using declarations are disposed in reverse order, so the database closes before the
        // temporary folder that holds it is deleted.
        using var store = (SqlitePreferenceStore)opened.Store;

        Assert.True(Directory.Exists(folders.Cache));
        Assert.Equal(Path.Join(temp.Path, "fresh", "levels.lvl"), LevelsManager.FILE_PATH);
        Assert.True(File.Exists(Path.Join(temp.Path, "fresh", "prefs.db")));
        LevelsManager.FILE_PATH = "";
    }
}
