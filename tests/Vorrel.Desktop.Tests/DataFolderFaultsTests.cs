/*
 * Runs the three-step game tour on copies of one good data folder, each under one named fault.
 * ProgressFolder makes the good folder once for the class. Tour copies it, lets Break do the
 * damage and return the bytes that must survive, runs the game, and then checks exit codes,
 * messages and files by fault name. Two faults need more than a changed file: "read-only prefs"
 * sets a file flag, and "full disk" runs inside a private mount.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Vorrel.Desktop.Tests;

/// <summary>
/// Damaged, missing and refused files in the data folder, met by the real executable through the start
/// screen, a level win and the level pages: the game always exits 0, tells the player, keeps the damaged
/// file as it was (or beside the new one) and keeps the level progress.
/// </summary>
public sealed class DataFolderFaultsTests(DataFolderFaultsTests.ProgressFolder progress) : IClassFixture<DataFolderFaultsTests.ProgressFolder>
{
    /// <summary>
    /// What LevelRow gives for level 1 once the tour has won it. ProgressFolder confirms it before
    /// any fault is tried, so a different row later means lost progress.
    /// </summary>
    private const string Won = "1 3 Yes Yes";
    private const string Unreadable = "the levels file is damaged";
    private const string PrefsUnsaved = "Your coins, purchases and settings cannot be saved";
    private const string LevelsUnsaved = "Your level progress could not be saved right now";
    private const string LevelsKept = "Your level progress is kept.";

    public static TheoryData<string> Faults =>
        ["damaged levels", "zero-length levels", "wrong-root levels", "damaged prefs", "missing prefs", "out-of-range prefs"];

    /// <summary>
    /// Kept apart from Faults because these cases call chattr or mount a file system, which an
    /// ordinary user may not do.
    /// </summary>
    public static TheoryData<string> RefusingDisks => ["read-only prefs", "full disk"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_damaged_or_odd_file_never_stops_the_game_and_loses_nothing(string fault) => Tour(fault);

    [PrivilegedTheory]
    [MemberData(nameof(RefusingDisks))]
    public void A_disk_that_refuses_writes_never_stops_the_game_and_changes_nothing_stored(string fault) => Tour(fault);

    private void Tour(string fault)
    {
        using var folder = new DataFolder();
        // Damaging a copy leaves the shared folder intact for the next case.
        progress.Folder.CopyTo(folder);
        byte[] kept = Break(folder, fault);

        var (codes, errors) = fault == "full disk" ? RunOnFullDisk(folder) : RunWithFault(folder, fault);

        // One code for each run of the tour. If the full-disk script stops during its setup, it
        // prints no codes and the empty list fails here.
        Assert.Equal([0, 0, 0], codes);
        switch (fault)
        {
            case "damaged levels" or "zero-length levels" or "wrong-root levels":
                Assert.Contains(Unreadable, errors, StringComparison.Ordinal);
                Assert.Equal(kept, File.ReadAllBytes(folder.LevelsFile));
                // Returns rather than breaks: the levels file is still unreadable, so LevelRow has
                // no row to compare with Won.
                return;
            case "damaged prefs":
                Assert.Contains("could not be read, so the game started fresh", errors, StringComparison.Ordinal);
                Assert.Contains(LevelsKept, errors, StringComparison.Ordinal);
                // The bytes Break wrote to prefs.db are now looked for under this name, beside the
                // new file.
                Assert.Equal(kept, File.ReadAllBytes(folder.File("prefs.db.corrupt-1")));
                break;
            case "missing prefs":
                Assert.Contains("were not found (prefs.db is missing)", errors, StringComparison.Ordinal);
                Assert.Contains(LevelsKept, errors, StringComparison.Ordinal);
                break;
            case "out-of-range prefs":
                // The value is beyond a 32-bit integer (at most 2,147,483,647), so a game that
                // clamped it and wrote it back would be caught here.
                Assert.Equal(99_999_999_999L, StoredInvitations(folder));
                break;
            case "read-only prefs":
                Assert.Contains(PrefsUnsaved, errors, StringComparison.Ordinal);
                Assert.Equal(kept, File.ReadAllBytes(folder.PrefsFile));
                break;
            // Stands for "full disk", so a new fault name needs its own case above or it is
            // checked as if the disk were full.
            default:
                Assert.Contains(PrefsUnsaved, errors, StringComparison.Ordinal);
                Assert.Contains(LevelsUnsaved, errors, StringComparison.Ordinal);
                Assert.Equal(kept, File.ReadAllBytes(folder.LevelsFile));
                break;
        }

        Assert.Equal(Won, folder.LevelRow(1));
    }

    /// <summary>Damages the folder; returns the bytes the damaged (or guarded) file must still hold afterwards.</summary>
    private static byte[] Break(DataFolder folder, string fault)
    {
        switch (fault)
        {
            case "damaged levels":
                File.WriteAllBytes(folder.LevelsFile, Encoding.UTF8.GetBytes("a shopping list, not a levels file"));
                break;
            case "zero-length levels":
                File.WriteAllBytes(folder.LevelsFile, []);
                break;
            case "wrong-root levels":
                // Still a well-formed object graph, but its root is another class.
                File.WriteAllBytes(folder.LevelsFile, Replace(File.ReadAllBytes(folder.LevelsFile), "LevelsList", "LevelsLisX"));
                break;
            case "damaged prefs":
                // Removes the side files too, so that no journal left from the good database is
                // paired with the fake one.
                DeletePrefs(folder);
                // The text opens with the SQLite header string, so the first bytes look right
                // while no valid database follows.
                File.WriteAllBytes(folder.PrefsFile, Encoding.UTF8.GetBytes("SQLite format 3\0 but nothing after it"));
                return File.ReadAllBytes(folder.PrefsFile);
            case "missing prefs":
                DeletePrefs(folder);
                break;
            case "out-of-range prefs":
                // Read by the start screen, written by no step of the tour.
                Sql(folder, "INSERT OR REPLACE INTO prefs VALUES ('whatsapp_share', 1, 99999999999)");
                break;
            case "read-only prefs":
                return File.ReadAllBytes(folder.PrefsFile);
        }

        // Read after the damage, so the bytes to keep are those the game will find. "full disk"
        // has no case above and gets the untouched levels file.
        return File.ReadAllBytes(folder.LevelsFile);
    }

    private static (int[] ExitCodes, string Errors) RunWithFault(DataFolder folder, string fault)
    {
        if (fault != "read-only prefs")
        {
            return folder.RunTour();
        }

        // The immutable flag stops root as well, which plain permission bits would not.
        Chattr("+i", folder.PrefsFile);
        try
        {
            return folder.RunTour();
        }
        finally
        {
            // Cleared even when the tour throws, because an immutable file cannot be deleted and
            // the folder's Dispose would fail.
            Chattr("-i", folder.PrefsFile);
        }
    }

    /// <summary>The tour on a copy of the folder in a full tmpfs of a private mount namespace; the files are copied back after.</summary>
    private static (int[] ExitCodes, string Errors) RunOnFullDisk(DataFolder folder)
    {
        var mount = Directory.CreateTempSubdirectory("vorrel-full-").FullName;
        var data = mount + "/data";
        // The order matters: the data is copied in first, then dd fills what is left of the 1 MB
        // mount, so the game finds its files but has no room to write. dd ends with an error once
        // the space is gone, so its result is not checked. Codes 90 and 91 mark a failed mount or
        // copy.
        var script = new StringBuilder()
            .AppendLine($"mount -t tmpfs -o size=1m tmpfs '{mount}' || exit 90")
            .AppendLine($"cp -r '{folder.Path}' '{data}'")
            .AppendLine($"dd if=/dev/zero of='{mount}/filler' bs=4k 2>/dev/null")
            .AppendLine($"test -d '{data}' || exit 91");
        foreach (var run in DataFolder.Tour(data))
        {
            // The shell returns a single code for the whole script, so each run's code is echoed
            // as a line such as "exit 0". The single quotes keep an argument with spaces whole,
            // but a path must not contain one itself.
            script.AppendLine($"'{GameProcess.Dotnet}' {string.Join(' ', run.Select(a => $"'{a}'"))}; echo \"exit $?\"");
        }

        // The mount vanishes with its namespace, so the files have to come back before the script
        // ends for Tour to inspect them.
        script.AppendLine($"cp -r '{data}/.' '{folder.Path}/'");
        try
        {
            var result = GameProcess.Run("unshare", ["-m", "sh", "-c", script.ToString()]);
            // Drops the five characters of "exit " and parses the rest, so "exit 0" gives 0; other
            // output lines are passed over.
            var codes = result.Output.Split('\n').Where(line => line.StartsWith("exit ", StringComparison.Ordinal))
                .Select(line => int.Parse(line[5..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return (codes, result.Errors);
        }
        finally
        {
            Directory.Delete(mount, recursive: true);
        }
    }

    private static void Chattr(string change, string file) => Assert.Equal(0, GameProcess.Run("chattr", [change, file]).ExitCode);

    private static void DeletePrefs(DataFolder folder)
    {
        // The trailing star also matches SQLite's side files, such as prefs.db-wal.
        foreach (var file in Directory.GetFiles(folder.Path, "prefs.db*"))
        {
            File.Delete(file);
        }
    }

    private static long StoredInvitations(DataFolder folder)
    {
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = 'whatsapp_share'";
        // SQLite integers arrive as a boxed long. A missing row gives null, and the cast then
        // throws.
        return (long)command.ExecuteScalar()!;
    }

    private static void Sql(DataFolder folder, string sql)
    {
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Open(DataFolder folder)
    {
        // Without pooling, disposing the connection really closes the file, so no handle from the
        // test is open while the game runs.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.PrefsFile, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        // Latin-1 maps each byte to one character and back, so the binary parts survive the round
        // trip. The two names passed in are both ten characters long, which keeps the file's
        // length and offsets unchanged.
        var text = Encoding.Latin1.GetString(bytes);
        // Without a match the file would stay undamaged and the test would prove nothing.
        Assert.Contains(from, text, StringComparison.Ordinal);
        return Encoding.Latin1.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }

    /// <summary>A folder a player made from fresh: the start screen, level 1 won with three stars, the level pages.</summary>
    public sealed class ProgressFolder : IDisposable
    {
        /// <summary>
        /// Folder's initializer has run before this body. Checking the tour here reports a broken
        /// starting point as such, not as a failure of some fault.
        /// </summary>
        public ProgressFolder()
        {
            var (codes, errors) = Folder.RunTour();
            Assert.True(codes.All(code => code == 0), errors);
            Assert.Equal(Won, Folder.LevelRow(1));
        }

        internal DataFolder Folder { get; } = new();

        public void Dispose() => Folder.Dispose();
    }
}
