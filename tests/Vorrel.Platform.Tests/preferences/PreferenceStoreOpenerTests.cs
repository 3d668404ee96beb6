/*
 * Checks what opening the preference folder gives in three situations: a healthy or new store, a
 * damaged one, and a folder that cannot be used. Open returns a store in all of them, plus a
 * notice for the player when something went wrong. Each test works in its own temporary folder,
 * and stores are disposed before the folder is reopened.
 */
using Microsoft.Data.Sqlite;
using Vorrel.Game.Platform;
using Vorrel.Platform.Preferences;

namespace Vorrel.Platform.Tests.Preferences;

public sealed class PreferenceStoreOpenerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AHealthyStoreOpensWithoutANotice()
    {
        // Neither "new" nor "data" exists yet, so opening has to create the whole path.
        var opened = PreferenceStoreOpener.Open(Path.Join(_folder.Path, "new", "data"));

        Assert.Null(opened.StartupNotice);
        opened.Store.SetInt("coins", 10);
        ((IDisposable)opened.Store).Dispose();
        Assert.True(File.Exists(Path.Join(_folder.Path, "new", "data", "prefs.db")));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("foreign table")]
    public void ADamagedStoreIsKeptAsideAndTheGameStartsFresh(string damage)
    {
        var bad = MakeDamaged(damage);
        // Occupies the first backup name. The damaged file must then move to corrupt-2, and this
        // earlier backup must keep its single byte.
        File.WriteAllBytes(_folder.File("prefs.db.corrupt-1"), [9]);

        var opened = PreferenceStoreOpener.Open(_folder.Path);

        Assert.Contains("prefs.db.corrupt-2", opened.StartupNotice);
        // Compares with the bytes read before opening, so the damaged file must be moved aside as
        // it was, not repaired or rewritten.
        Assert.Equal(bad, File.ReadAllBytes(_folder.File("prefs.db.corrupt-2")));
        Assert.Equal([9], File.ReadAllBytes(_folder.File("prefs.db.corrupt-1")));
        Assert.IsType<SqlitePreferenceStore>(opened.Store);
        opened.Store.SetInt("coins", 3);
        ((IDisposable)opened.Store).Dispose();
        // The second start must find the fresh store healthy: no notice, and the 3 coins saved by
        // the first.
        var again = PreferenceStoreOpener.Open(_folder.Path);
        using var store = (SqlitePreferenceStore)again.Store;
        Assert.Equal((null, 3), (again.StartupNotice, store.GetInt("coins", 0)));
    }

    [Fact]
    public void AnUnusableFolderRunsWithoutSavingAndSaysSo()
    {
        // A file stands where the folder should be, so no database can be created. The game gets a
        // memory store, and the file must stay as it is.
        var notAFolder = _folder.File("occupied");
        File.WriteAllText(notAFolder, "a file where the data folder should be");

        var opened = PreferenceStoreOpener.Open(notAFolder);

        Assert.IsType<MemoryPreferenceStore>(opened.Store);
        Assert.Contains("cannot be saved", opened.StartupNotice);
        Assert.Equal("a file where the data folder should be", File.ReadAllText(notAFolder));
    }

    private byte[] MakeDamaged(string damage)
    {
        var path = _folder.File("prefs.db");
        if (damage == "garbage")
        {
            File.WriteAllText(path, "this is not a database, it is a shopping list: eggs, milk, more eggs");
        }
        else
        {
            // Without pooling, disposing the connection really closes the file, so the bytes read
            // below are complete and the opener can move it.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            // This is a valid SQLite file with a prefs table, so the damage shows only when its
            // contents are checked, here a row of type 99.
            command.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, value); " +
                                  "INSERT INTO prefs VALUES ('coins', 99, 'mystery')";
            command.ExecuteNonQuery();
        }

        return File.ReadAllBytes(path);
    }
}
