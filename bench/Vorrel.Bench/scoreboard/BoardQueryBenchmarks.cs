using System.Buffers;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using SQLitePCL;
using Vorrel.Scoreboard;

namespace Vorrel.Bench.Scoreboard;

/// <summary>
/// A board's query (first 200 by "k") among 1,000,000 records, three ways in one run: plain SQLite
/// stepping the server's own statement over the same table (the anchor), the server answering it without
/// the socket, and a client asking the server over HTTP on loopback.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
[MaxColumn]
public class BoardQueryBenchmarks
{
    private const string Target = "/users.json?orderBy=%22k%22&limitToFirst=200";

    private readonly ArrayBufferWriter<byte> output = new(64 * 1024);
    private sqlite3 database = null!;
    private sqlite3_stmt statement = null!;
    private SqliteUserStore store = null!;
    private ValueWriter values = null!;
    private ScoreboardServer server = null!;
    private HttpClient client = null!;

    [GlobalSetup]
    public async Task StartAsync()
    {
        string directory = MillionRecordStore.Ensure();
        server = await ScoreboardServer.StartAsync(new ScoreboardOptions
        {
            DataDirectory = directory,
            LoggerProvider = Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance,
        });
        client = new HttpClient { BaseAddress = server.Address };
        store = new SqliteUserStore(directory, new ChangeFeed());
        values = new ValueWriter(store);

        Batteries_V2.Init();
        Check(raw.sqlite3_open_v2(Path.Combine(directory, SqliteUserStore.FileName), out database, raw.SQLITE_OPEN_READONLY, null));
        QuerySql first200 = QuerySql.For(DatabasePath.FromSegments(["users"]), new Query("k", 200, null, null, null, null));
        Check(raw.sqlite3_prepare_v2(database, first200.Sql, out statement));
        foreach ((string name, object value) in first200.Parameters)
        {
            Check(raw.sqlite3_bind_int(statement, raw.sqlite3_bind_parameter_index(statement, name), (int)value));
        }
    }

    [GlobalCleanup]
    public async Task StopAsync()
    {
        statement.Dispose();
        database.Dispose();
        client.Dispose();
        await server.DisposeAsync();
        await store.DisposeAsync();
    }

    /// <summary>
    /// Steps the prepared statement and reads every column of every row once, by the type the table
    /// declares (id, n, b, k, l, f, o, c, t, sort_key), as the least any reader of these rows must do.
    /// </summary>
    [Benchmark(Baseline = true)]
    public double RawSqlite()
    {
        double sum = 0;
        while (raw.sqlite3_step(statement) == raw.SQLITE_ROW)
        {
            sum += raw.sqlite3_column_blob(statement, 0).Length + raw.sqlite3_column_blob(statement, 1).Length
                + raw.sqlite3_column_int(statement, 2) + raw.sqlite3_column_double(statement, 3)
                + raw.sqlite3_column_double(statement, 4) + raw.sqlite3_column_double(statement, 5)
                + raw.sqlite3_column_double(statement, 6) + raw.sqlite3_column_blob(statement, 7).Length
                + raw.sqlite3_column_double(statement, 8) + raw.sqlite3_column_blob(statement, 9).Length;
        }

        Check(raw.sqlite3_reset(statement));
        return sum;
    }

    /// <summary>What the server does for the request once it has arrived: parse it, query, write the JSON.</summary>
    [Benchmark]
    public async Task<int> AtServer()
    {
        output.ResetWrittenCount();
        int queryStart = Target.IndexOf('?', StringComparison.Ordinal);
        DatabasePath path = DatabasePath.ParseRequestTarget(Target[..queryStart]);
        RequestOptions options = RequestOptions.Parse(new QueryCollection(QueryHelpers.ParseQuery(Target[queryStart..])));
        QuerySql? query = ValueWriter.Prepare(path, options.Query);
        await using var json = new Utf8JsonWriter(output, JsonOutput.Compact);
        await values.WriteAsync(path, query, json, null, CancellationToken.None);
        return output.WrittenCount;
    }

    [Benchmark]
    public async Task<int> OverHttp() => (await client.GetByteArrayAsync(Target)).Length;

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            throw new InvalidOperationException("SQLite: " + (database is null ? result.ToString(System.Globalization.CultureInfo.InvariantCulture) : raw.sqlite3_errmsg(database).utf8_to_string()));
        }
    }
}
