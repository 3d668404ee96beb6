using System.Globalization;
using Microsoft.Data.Sqlite;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Preferences;

/// <summary>
/// Opens "prefs.db" in the data folder. A damaged file is kept beside it as "prefs.db.corrupt-N" and the
/// game starts with a fresh store; if no store can be opened at all it runs without saving. Either way
/// the player is told in plain words, and the game never crashes over its settings.
/// </summary>
public static class PreferenceStoreOpener
{
    public const string FileName = "prefs.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static OpenedPreferences Open(string dataFolder)
    {
        var path = Path.Join(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new(SqlitePreferenceStore.Open(path), null);
        }
        catch (Exception e) when (IsDamage(e))
        {
            return StartAfresh(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return RunWithoutSaving(e, path);
        }
    }

    public static List<KeyValuePair<string, PreferenceValue>> Inspect(string dataFolder) =>
        PreferenceDatabase.Inspect(Path.Join(dataFolder, FileName));

    private static OpenedPreferences StartAfresh(string path)
    {
        try
        {
            var kept = KeepDamagedFile(path);
            return new(SqlitePreferenceStore.Open(path),
                "Your saved coins, purchases and settings could not be read, so the game started fresh. " +
                $"The old file was kept as {Path.GetFileName(kept)}.");
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException
                                      or UnauthorizedAccessException)
        {
            return RunWithoutSaving(e, null);
        }
    }

    // Only a file SQLite reports as damaged is moved aside; a busy or unreachable file is left alone.
    private static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>A store that cannot be opened for writing is still read, when it can be, so the run starts from it.</summary>
    private static OpenedPreferences RunWithoutSaving(Exception cause, string? readablePath) =>
        new(ReadIntoMemory(readablePath),
            "Your coins, purchases and settings cannot be saved on this computer right now " +
            $"({cause.Message.TrimEnd('.')}). You can play, but nothing you change will be kept.");

    private static MemoryPreferenceStore ReadIntoMemory(string? path)
    {
        var store = new MemoryPreferenceStore();
        if (path is null || !File.Exists(path))
        {
            return store;
        }

        try
        {
            foreach (var (key, value) in PreferenceDatabase.Inspect(path))
            {
                store.Set(key, value);
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            // Unreadable as well: the run starts from the defaults.
        }

        return store;
    }

    private static string KeepDamagedFile(string path)
    {
        if (!File.Exists(path))
        {
            throw new IOException("The preference file cannot be created at " + path + ".");
        }

        var n = 1;
        while (File.Exists(Kept(path, n)))
        {
            n++;
        }

        var kept = Kept(path, n);
        File.Move(path, kept);
        foreach (var suffix in (string[])["-wal", "-shm"])
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, kept + suffix);
            }
        }

        return kept;
    }

    private static string Kept(string path, int n) => path + ".corrupt-" + n.ToString(CultureInfo.InvariantCulture);
}
