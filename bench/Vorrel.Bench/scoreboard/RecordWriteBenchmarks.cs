/*
 * Times replacing one existing record, first by calling the writer directly and then by an HTTP
 * PUT to a running server. Setup opens a store of its own and starts the server on the same
 * prebuilt folder, so both paths write to the same data. That folder outlives the run, and so do
 * the changes made to the record.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Vorrel.Scoreboard;

namespace Vorrel.Bench.Scoreboard;

/// <summary>
/// A record write among 1,000,000 records, measured inside the server (checks, store, commit) and over
/// HTTP on loopback. The board's query is measured in <see cref="BoardQueryBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class RecordWriteBenchmarks
{
    /// <summary>
    /// Its hash is stored with every prebuilt record. After changing it, delete the data folder,
    /// since a finished one is reused with the old hash.
    /// </summary>
    public const string Credential = "bench-credential-0123456789abcdef";

    private static readonly DatabasePath BenchRecord = DatabasePath.FromSegments(["users", "bench-0000042"]);

    private SqliteUserStore store = null!;
    private RecordWriter writer = null!;
    private ScoreboardServer server = null!;
    private HttpClient client = null!;
    private int writes;

    [GlobalSetup]
    public async Task StartAsync()
    {
        string directory = MillionRecordStore.Ensure();
        store = new SqliteUserStore(directory, new ChangeFeed());
        // Both limits are set far above the pace of the benchmark, here and on the server, so that
        // throttling does not enter the timing.
        writer = new RecordWriter(store, new WriteLimits(1_000_000, 1_000_000));
        server = await ScoreboardServer.StartAsync(new ScoreboardOptions
        {
            DataDirectory = directory,
            WritesPerSecondPerAddress = 1_000_000,
            WritesPerSecondPerRecord = 1_000_000,
            LoggerProvider = Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance,
        });
        client = new HttpClient { BaseAddress = server.Address };
    }

    [GlobalCleanup]
    public async Task StopAsync()
    {
        // Taken down in reverse of use: the client before the server it calls.
        client.Dispose();
        await server.DisposeAsync();
        await store.DisposeAsync();
    }

    [Benchmark]
    public async Task RecordWriteAtServer()
    {
        var record = System.Text.Json.Nodes.JsonNode.Parse(RecordJson());
        await writer.WriteAsync([new LeafWrite(BenchRecord, record)], Credential, "bench", CancellationToken.None);
    }

    [Benchmark]
    public async Task RecordWriteOverHttp()
    {
        using var content = new StringContent(RecordJson(), Encoding.UTF8, "application/json");
        using HttpResponseMessage response = await client.PutAsync("/users/bench-0000042.json?print=silent&auth=" + Credential, content);
        // Throws on a refused write, so an error reply is not timed as a successful one.
        response.EnsureSuccessStatusCode();
    }

    /// <summary>
    /// The counter is shared by both benchmarks and goes up on each call, so k runs -1, -2, -3 and
    /// consecutive writes differ.
    /// </summary>
    private string RecordJson() =>
        $$"""{"n":"Player 42","b":1,"k":-{{++writes}},"l":-2,"f":-3,"o":-4,"i":"bench-0000042","c":"India","t":-5}""";
}
