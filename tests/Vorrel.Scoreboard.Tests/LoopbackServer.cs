/*
 * Runs a scoreboard server for a test and wraps the HTTP calls made to it. StartAsync picks or
 * creates a store, starts the server and points a client at its address. The request helpers all
 * go through SendAsync, which returns status and body as a pair; PutAsync and CreateAsync add a
 * credential to the path first. Disposing takes down the client, the server and, where this
 * instance created it, the store.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Vorrel.Scoreboard.Tests;

/// <summary>A real server on 127.0.0.1 with a fresh store of the given kind, and a client for it.</summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    public const string Credential = "credential-of-the-first-player-0001";
    public const string OtherCredential = "credential-of-another-player-0002";

    /// <summary>
    /// Set only when StartAsync created the store itself; null tells DisposeAsync to leave the data
    /// in place.
    /// </summary>
    private readonly StoreFixture? owner;

    private LoopbackServer(ScoreboardServer server, StoreLocation location, StoreFixture? owner)
    {
        Server = server;
        Location = location;
        this.owner = owner;
        Client = new HttpClient { BaseAddress = server.Address };
    }

    public ScoreboardServer Server { get; }

    public StoreLocation Location { get; }

    public HttpClient Client { get; }

    /// <summary>Starts a server on a fresh store, or on <paramref name="location"/>, which the caller then keeps.</summary>
    public static async Task<LoopbackServer> StartAsync(StoreFixture store,
        int writesPerSecond = 1000, TimeSpan? keepAlive = null, ILoggerProvider? logger = null, StoreLocation? location = null,
        int writesPerRecord = 1000, int orderedStreams = 16, TimeSpan? bodyTimeout = null, string[]? hostNames = null,
        bool behindProxy = false)
    {
        StoreLocation where = location ?? await store.CreateAsync();
        // The default of 1000 writes a second keeps ordinary tests clear of the limits; a test of
        // a limit passes a smaller number.
        ScoreboardServer server = await ScoreboardServer.StartAsync(new ScoreboardOptions
        {
            DataDirectory = where.DataDirectory,
            Database = where.Database,
            WritesPerSecondPerAddress = writesPerSecond,
            WritesPerSecondPerRecord = writesPerRecord,
            OrderedStreamsPerAddress = orderedStreams,
            BodyTimeout = bodyTimeout ?? TimeSpan.FromSeconds(10),
            HostNames = hostNames ?? [],
            BehindProxy = behindProxy,
            KeepAliveInterval = keepAlive ?? TimeSpan.FromSeconds(30),
            LoggerProvider = logger,
        });
        return new LoopbackServer(server, where, location is null ? store : null);
    }

    /// <summary>A complete, valid record for the id.</summary>
    public static string Record(string id, double k = -100, string n = "Ann", string c = "India", int b = 1) =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["n"] = n, ["b"] = b, ["k"] = k, ["l"] = -2, ["f"] = -3, ["o"] = -4, ["i"] = id, ["c"] = c, ["t"] = -5,
        });

    /// <summary>
    /// Joins with "&amp;" if the path already has a query, otherwise with "?". The credential goes
    /// in unescaped, so it must hold only characters that are valid in a query.
    /// </summary>
    public static string WithAuth(string path, string credential = Credential) =>
        path + (path.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "auth=" + credential;

    /// <summary>
    /// Refusals come back as a status, not as an exception, so tests can assert on them. No
    /// credential is added here; the caller puts it in the path.
    /// </summary>
    public async Task<(HttpStatusCode Status, string Body)> SendAsync(HttpMethod method, string path, string? body = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }

        using HttpResponseMessage response = await Client.SendAsync(request);
        // The body is read before the using declaration disposes the response.
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public Task<(HttpStatusCode Status, string Body)> GetAsync(string path) => SendAsync(HttpMethod.Get, path);

    public Task<(HttpStatusCode Status, string Body)> PutAsync(string path, string body, string credential = Credential) =>
        SendAsync(HttpMethod.Put, WithAuth(path, credential), body);

    /// <summary>
    /// The id goes into the path as it is, so use plain ids; one that needs escaping has to go
    /// through PutAsync.
    /// </summary>
    public async Task CreateAsync(string id, double k = -100, string credential = Credential)
    {
        (HttpStatusCode status, string body) = await PutAsync($"/users/{id}.json", Record(id, k), credential);
        // Stops the test at a failed set-up and shows the server's answer as the message.
        Assert.True(status == HttpStatusCode.OK, body);
    }

    /// <summary>The children of a JSON object in the order the server sent them.</summary>
    public static string[] Keys(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        // ToArray copies the names out before the document is disposed. A body that is not an
        // object, such as "null", throws here.
        return document.RootElement.EnumerateObject().Select(member => member.Name).ToArray();
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the client closes its connections, then the server stops, and only
        // then is the store deleted, so the server never runs on a store that is gone.
        Client.Dispose();
        await Server.DisposeAsync();
        if (owner is not null)
        {
            await owner.DeleteAsync(Location);
        }
    }
}
