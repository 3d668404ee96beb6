/*
 * Checks the SQLite preference store in normal use: defaults, types, awkward text and a second
 * writer. Most tests write through one store, dispose it and open the same file again, so the
 * values compared come from disk and not from memory. A value belongs to its key together with its
 * type, and a getter of another type returns the caller's default.
 */
using Microsoft.Data.Sqlite;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Preferences;

namespace Vorrel.Platform.Tests.Preferences;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFreshInstallReadsEveryKeyAtItsDefault()
    {
        using var store = SqlitePreferenceStore.Open(_folder.File("prefs.db"));
        var prefabs = new PrefabsManager(store);

        // The defaults come from the callers or from PrefabsManager, not from the store, which
        // knows no key yet.
        Assert.Equal((0, 1, "ball2", 1, "catapult1", "on"), (store.GetInt(PreferenceKeys.Coins, 0), prefabs.GetLevel(),
            prefabs.GetBall(), prefabs.GetTrail(), store.GetString(PreferenceKeys.CatapultPrefab, "catapult1"),
            store.GetString(PreferenceKeys.AudioSetting, "on")));
        Assert.Equal(("no", "n", "line_run", ""), (store.GetString(PreferenceKeys.LevelsCreated, "no"),
            store.GetString(PreferenceKeys.RateUs, "n"), store.GetString(PreferenceKeys.Game, "line_run"),
            store.GetString(PreferenceKeys.FirebaseUserId, "")));
        // The same key read with two defaults gives 0 and then 1, so a read must not store the
        // default it returns.
        Assert.Equal((0f, 1f, 5), (store.GetFloat(PreferenceKeys.LrScore, 0), store.GetFloat(PreferenceKeys.LrScore, 1),
            store.GetInt(PreferenceKeys.ScoreMulTimer, 5)));
        Assert.Empty(store.Values);
    }

    [Fact]
    public void WritesSurviveARestartWithTheirTypes()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.File("prefs.db")))
        {
            store.SetInt(PreferenceKeys.Coins, 5050);
            store.SetFloat(PreferenceKeys.FbScore, 12.345f);
            store.SetString(PreferenceKeys.Owned("ball3"), "yes");
            store.SetInt(PreferenceKeys.WhatsappShare, 3);
            // Overwrites the earlier 5050, so five writes leave four values and the last one wins.
            store.SetInt(PreferenceKeys.Coins, -7);
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.File("prefs.db"));
        // Keys are spelled out here rather than taken from PreferenceKeys, so changing a
        // constant's text, which would lose players' saved values, fails the test.
        Assert.Equal(-7, reopened.GetInt("coins", 0));
        Assert.Equal(12.345f, reopened.GetFloat("fb_score", 0));
        Assert.Equal("yes", reopened.GetString("ball3-owned-prefs", "no"));
        // Underscore and hyphen make different keys: the first was stored as 3, the second is
        // absent and gives its default 1.
        Assert.Equal((3, 1), (reopened.GetInt("whatsapp_share", 1), reopened.GetInt("whatsapp-share", 1)));
        Assert.Equal(4, reopened.Values.Count);
    }

    [Fact]
    public void AKeyStoredWithAnotherTypeReadsAsTheDefaultUntilRewritten()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.File("prefs.db")))
        {
            store.SetString("coins", "100");
            // The text "100" is not converted to a number, so both number getters return their
            // defaults.
            Assert.Equal((0, 0f), (store.GetInt("coins", 0), store.GetFloat("coins", 0)));
            store.SetFloat("coins", 2.5f);
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.File("prefs.db"));
        // After the rewrite only the float getter finds a value; 2.5 is not cut down to the int 2,
        // and the old text is gone.
        Assert.Equal((0, 2.5f, "none"), (reopened.GetInt("coins", 0), reopened.GetFloat("coins", 0),
            reopened.GetString("coins", "none")));
    }

    [Fact]
    public void KeysAndValuesAreDataNeverSql()
    {
        // The quote and bracket would end a statement built by joining text, so the key and value
        // must come back letter for letter.
        const string hostile = "x'); DROP TABLE prefs; --";
        using (var store = SqlitePreferenceStore.Open(_folder.File("prefs.db")))
        {
            store.SetString(hostile, hostile);
            store.SetString("firebase_user_name", "Zoë \"O'Neil\" 🎯");
            store.SetString("share_text", "");
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.File("prefs.db"));
        Assert.Equal(hostile, reopened.GetString(hostile, ""));
        Assert.Equal("Zoë \"O'Neil\" 🎯", reopened.GetString("firebase_user_name", ""));
        // A stored empty text is a value of its own and must not be mistaken for a missing key,
        // which would give "none".
        Assert.Equal("", reopened.GetString("share_text", "none"));
    }

    [Fact]
    public void AWriteWaitsForAnotherWriterToFinishRatherThanFailing()
    {
        var path = _folder.File("prefs.db");
        using var store = SqlitePreferenceStore.Open(path);
        var notices = new List<string>();
        store.SavingFailed += notices.Add;
        using var other = PreferenceDatabase.Connect(path, SqliteOpenMode.ReadWrite);
        // BEGIN IMMEDIATE takes SQLite's write lock at once, so the store's write meets a locked
        // database.
        PreferenceDatabase.Execute(other, "BEGIN IMMEDIATE");
        var release = new Thread(() =>
        {
            Thread.Sleep(300);
            PreferenceDatabase.Execute(other, "COMMIT");
        });
        // The other thread holds the lock for about 300 ms more, so SetInt has to wait that out
        // and then succeed without a notice.
        release.Start();

        store.SetInt("coins", 80);
        // The commit must be finished before the other connection is disposed at the end of the
        // test.
        release.Join();

        Assert.Equal((0, 0), (notices.Count, store.UnsavedCount));
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal(80, reopened.GetInt("coins", 0));
    }
}
