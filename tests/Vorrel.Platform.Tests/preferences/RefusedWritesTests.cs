/*
 * Checks that the SQLite preference store keeps working from memory when the disk refuses a write,
 * and saves later. Refuse switches the store's own connection between refusing and accepting, so a
 * test can write, block, write again and unblock. Results are seen from two sides: the store's
 * getters, unsaved count and notices show what the game sees, while a second connection or a
 * reopened store shows what is in the file.
 */
using Microsoft.Data.Sqlite;
using Vorrel.Platform.Preferences;

namespace Vorrel.Platform.Tests.Preferences;

/// <summary>A disk that refuses writes, or a number the game cannot read, never stops the game or changes what is stored.</summary>
public sealed class RefusedWritesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void ARefusedWriteGoesOnFromMemoryTellsOnceAndSavesWhenTheDiskTakesItAgain(string refusal)
    {
        var path = _folder.File("prefs.db");
        var notices = new List<string>();
        using (var store = SqlitePreferenceStore.Open(path))
        {
            // Saved before the refusal starts, so the file holds 100 to compare with later.
            store.SetInt("coins", 100);
            store.SavingFailed += notices.Add;
            Refuse(store.Connection, refusal, on: true);

            // A full file takes no new page: the long name needs some.
            store.SetString("firebase_user_name", new string('n', 20_000));
            store.SetInt("coins", 150);

            // The game reads the new values although neither is saved: two keys wait, yet only one
            // notice was raised for the two refused writes.
            Assert.Equal((150, 20_000, 2), (store.GetInt("coins", 0), store.GetString("firebase_user_name", "").Length, store.UnsavedCount));
            Assert.Single(notices);
            Assert.Contains("cannot be saved right now", notices[0], StringComparison.Ordinal);
            // The file still holds the old 100 while the store already answers 150.
            Assert.Equal(100, StoredCoins(path));

            Refuse(store.Connection, refusal, on: false);
            // Writing a third key also saves the two waiting ones, so the count drops from 2 to 0
            // without either being set again.
            store.SetString("audio_setting", "off");
            Assert.Equal(0, store.UnsavedCount);
        }

        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal((150, 20_000, "off"), (reopened.GetInt("coins", 0), reopened.GetString("firebase_user_name", "").Length,
            reopened.GetString("audio_setting", "on")));
    }

    [Fact]
    public void ValuesStillUnsavedAtExitAreTriedOnceMore()
    {
        var path = _folder.File("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path))
        {
            Refuse(store.Connection, "read-only", on: true);
            store.SetInt("coins", 70);
            // The refusal ends but no write follows, so only the store's Dispose at the end of the
            // block can save the 70.
            Refuse(store.Connection, "read-only", on: false);
        }

        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal(70, reopened.GetInt("coins", 0));
    }

    [Fact]
    public void AWriteOfTheHeldValueTouchesNoDiskWhileAnyChangeDoes()
    {
        var path = _folder.File("prefs.db");
        var notices = new List<string>();
        using var store = SqlitePreferenceStore.Open(path);
        store.SetInt("coins", 100);
        store.SetFloat("vrl_score", 2.5f);
        store.SetString("audio_setting", "on");
        store.SavingFailed += notices.Add;
        // From here a write that reaches the disk would raise a notice and leave an unsaved value,
        // so zero of both shows that the repeated values were skipped.
        Refuse(store.Connection, "read-only", on: true);

        store.SetInt("coins", 100);
        store.SetFloat("vrl_score", 2.5f);
        store.SetString("audio_setting", "on");
        Assert.Equal((0, 0), (notices.Count, store.UnsavedCount));

        // The same number under another type is a change, and the refusal shows it reached the disk.
        store.SetFloat("coins", 100f);
        Assert.Equal((1, 1), (notices.Count, store.UnsavedCount));
    }

    /// <summary>
    /// 99999999999 and -3000000000 lie outside int, which spans about ±2.1 billion, and 1e300 lies
    /// beyond float, which ends near 3.4e38.
    /// </summary>
    [Theory]
    [InlineData(1, "99999999999")]
    [InlineData(1, "-3000000000")]
    [InlineData(2, "1e300")]
    public void ANumberBeyondItsTypeReadsAsTheDefaultAndStaysInTheFile(int type, string literal)
    {
        var path = _folder.File("prefs.db");
        // Opening and disposing creates the prefs table that the raw INSERT needs.
        SqlitePreferenceStore.Open(path).Dispose();
        Sql(path, $"INSERT INTO prefs VALUES ('coins', {type}, {literal}); INSERT INTO prefs VALUES ('fb_level', 1, 4)");
        var before = File.ReadAllBytes(path);

        var opened = PreferenceStoreOpener.Open(_folder.Path);
        using var store = (SqlitePreferenceStore)opened.Store;

        Assert.Null(opened.StartupNotice);
        // Only the unreadable value falls back to its default; the neighbouring row still gives 4
        // rather than the default 1.
        Assert.Equal((0, 0f, 4), (store.GetInt("coins", 0), store.GetFloat("coins", 0f), store.GetInt("fb_level", 1)));
        Assert.False(File.Exists(path + ".corrupt-1"));
        using var check = PreferenceDatabase.Connect(path, SqliteOpenMode.ReadOnly);
        using var command = check.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = 'coins'";
        // The getters hide the stored number, so it is read directly from the table. Comparing as
        // double covers both the integer and the 1e300 cases.
        Assert.Equal(double.Parse(literal, System.Globalization.CultureInfo.InvariantCulture),
            Convert.ToDouble(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(before.Length > 0);
    }

    private static void Refuse(SqliteConnection connection, string refusal, bool on)
    {
        using var command = connection.CreateCommand();
        command.CommandText = refusal == "full"
            ? (on ? "PRAGMA max_page_count = 1" : "PRAGMA max_page_count = 4294967294")
            : "PRAGMA query_only = " + (on ? "1" : "0");
        command.ExecuteNonQuery();
    }

    private static int StoredCoins(string path)
    {
        using var connection = PreferenceDatabase.Connect(path, SqliteOpenMode.ReadOnly);
        // Single also fails the test when the row is missing or stored twice.
        return PreferenceDatabase.ReadAll(connection).Single(row => row.Key == "coins").Value.IntValue;
    }

    private static void Sql(string path, string sql)
    {
        using var connection = PreferenceDatabase.Connect(path, SqliteOpenMode.ReadWrite);
        PreferenceDatabase.Execute(connection, sql);
    }
}
