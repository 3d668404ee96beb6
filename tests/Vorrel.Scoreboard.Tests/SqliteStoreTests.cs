/*
 * Checks what SQLite storage leaves on disk and how its listings behave when one is abandoned. The
 * first test goes through a running server and then scans its files; the second drives
 * SqliteUserStore directly, with KeysAsync turning a listing into its keys.
 */
namespace Vorrel.Scoreboard.Tests;

public sealed class SqliteStoreTests
{
    [Fact]
    public async Task TheDatabaseFileHoldsNoCredential()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(new SqliteStore());
        await db.CreateAsync("p1");
        // Stopped before the scan, so the files are not read beside a running server.
        await db.Server.DisposeAsync();

        foreach (string file in Directory.GetFiles(db.Location.DataDirectory))
        {
            // Latin-1 maps each byte to one character, so binary content decodes without loss and
            // ASCII text inside it stays searchable.
            string content = System.Text.Encoding.Latin1.GetString(await File.ReadAllBytesAsync(file));
            Assert.DoesNotContain(LoopbackServer.Credential, content, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Readers and their statements are kept between listings: one left half-way (a client that went away)
    /// must not hand the next listing its remaining rows.
    /// </summary>
    [Fact]
    public async Task AListingLeftHalfWayDoesNotShortenTheNext()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vorrel-scoreboard-" + Guid.NewGuid().ToString("N"));
        try
        {
            await using var store = new SqliteUserStore(folder, new ChangeFeed());
            await using (IUserWrite write = await store.BeginWriteAsync(CancellationToken.None))
            {
                await write.CommitAsync([.. new[] { "a", "b", "c" }.Select(id =>
                    new StoredUser(new UserRecord("Ann", 1, -1, -2, -3, -4, id, "India", -5), [1]))], CancellationToken.None);
            }

            // The three records differ just in id, so they tie on k and are expected in key order.
            QuerySql byK = QuerySql.For(DatabasePath.FromSegments(["users"]), new Query("k", 3, null, null, null, null));
            await using (IRecordCursor left = await store.ListAsync(byK, CancellationToken.None))
            {
                // One of three rows is read before the cursor is disposed, leaving two pending.
                Assert.True(await left.MoveNextAsync(CancellationToken.None));
            }

            Assert.Equal(["a", "b", "c"], await KeysAsync(store, byK));
            Assert.Equal(["a", "b", "c"], await KeysAsync(store, null));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Collects the records into one JSON object and returns its property names, in listing order.
    /// </summary>
    private static async Task<string[]> KeysAsync(SqliteUserStore store, QuerySql? query)
    {
        var output = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new System.Text.Json.Utf8JsonWriter(output))
        {
            json.WriteStartObject();
            await using IRecordCursor records = await store.ListAsync(query, CancellationToken.None);
            while (await records.MoveNextAsync(CancellationToken.None))
            {
                records.WriteCurrent(json);
            }

            json.WriteEndObject();
        }

        return LoopbackServer.Keys(System.Text.Encoding.UTF8.GetString(output.WrittenSpan));
    }
}
