/*
 * Builds a large scoreboard database on first use and hands back its folder on later ones. A
 * marker file, written only after all batches are committed and the store is closed, tells a
 * finished build from an interrupted one. Without the marker, the folder is deleted and built
 * again from the start.
 */
using Vorrel.Scoreboard;

namespace Vorrel.Bench.Scoreboard;

/// <summary>
/// A data folder holding 1,000,000 records, built once and kept in the temp folder because building it
/// takes far longer than the benchmarks themselves.
/// </summary>
internal static class MillionRecordStore
{
    public const int Count = 1_000_000;

    public static string Directory { get; } = Path.Combine(Path.GetTempPath(), "vorrel-bench-scoreboard-1m");

    /// <summary>
    /// Blocks until the folder is ready, which on a first run means the whole build.
    /// </summary>
    public static string Ensure() => EnsureAsync().GetAwaiter().GetResult();

    private static async Task<string> EnsureAsync()
    {
        string ready = Path.Combine(Directory, "ready");
        if (File.Exists(ready))
        {
            return Directory;
        }

        // The property Directory hides the system class of that name, hence the full name here.
        if (System.IO.Directory.Exists(Directory))
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }

        byte[] hash = CredentialHash.Of(RecordWriteBenchmarks.Credential)!;
        // The fixed seed makes a rebuild draw the same sequence of scores.
        var random = new Random(17);
        await using (var store = new SqliteUserStore(Directory, new ChangeFeed()))
        {
            var batch = new List<StoredUser>(10_000);
            for (int i = 0; i < Count; i++)
            {
                // Padding to seven digits turns 42 into bench-0000042, the record that the write
                // benchmarks replace.
                string id = "bench-" + i.ToString("D7", System.Globalization.CultureInfo.InvariantCulture);
                batch.Add(new StoredUser(new UserRecord("Player " + i, 1 + (i % 7), -random.Next(0, 500_000),
                    -random.Next(0, 5000), -random.Next(0, 300), -random.Next(0, 800), id, "India", -random.Next(0, 253)), hash));
                // Clear keeps the capacity, so each batch is saved at 10,000 rows, before the list
                // would grow.
                if (batch.Count == batch.Capacity)
                {
                    await SaveAsync(store, batch);
                    batch.Clear();
                }
            }

            // Saves any remainder; with Count at 1,000,000 the loop has already saved all 100
            // batches and this one is empty.
            await SaveAsync(store, batch);
        }

        File.WriteAllText(ready, Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Directory;
    }

    private static async Task SaveAsync(SqliteUserStore store, List<StoredUser> batch)
    {
        await using IUserWrite write = await store.BeginWriteAsync(CancellationToken.None);
        await write.CommitAsync(batch, CancellationToken.None);
    }
}
