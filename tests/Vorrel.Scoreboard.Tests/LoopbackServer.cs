using System.Net;
using System.Text;
using System.Text.Json;

namespace Vorrel.Scoreboard.Tests;

/// <summary>A real server on 127.0.0.1 with a fresh data folder, and a client for it.</summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    public const string Credential = "credential-of-the-first-player-0001";
    public const string OtherCredential = "credential-of-another-player-0002";

    private LoopbackServer(ScoreboardServer server, string dataDirectory, bool ownsDirectory)
    {
        Server = server;
        DataDirectory = dataDirectory;
        OwnsDirectory = ownsDirectory;
        Client = new HttpClient { BaseAddress = server.Address };
    }

    public ScoreboardServer Server { get; }

    public string DataDirectory { get; }

    public HttpClient Client { get; }

    private bool OwnsDirectory { get; }

    public static async Task<LoopbackServer> StartAsync(
        int writesPerSecond = 1000, TimeSpan? keepAlive = null, ILoggerProvider? logger = null, string? dataDirectory = null,
        int writesPerRecord = 1000, int orderedStreams = 16, TimeSpan? bodyTimeout = null, string[]? hostNames = null)
    {
        string directory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "vorrel-scoreboard-" + Guid.NewGuid().ToString("N"));
        ScoreboardServer server = await ScoreboardServer.StartAsync(new ScoreboardOptions
        {
            DataDirectory = directory,
            WritesPerSecondPerAddress = writesPerSecond,
            WritesPerSecondPerRecord = writesPerRecord,
            OrderedStreamsPerAddress = orderedStreams,
            BodyTimeout = bodyTimeout ?? TimeSpan.FromSeconds(10),
            HostNames = hostNames ?? [],
            KeepAliveInterval = keepAlive ?? TimeSpan.FromSeconds(30),
            LoggerProvider = logger,
        });
        return new LoopbackServer(server, directory, dataDirectory is null);
    }

    /// <summary>A complete, valid record for the id.</summary>
    public static string Record(string id, double k = -100, string n = "Ann", string c = "India", int b = 1) =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["n"] = n, ["b"] = b, ["k"] = k, ["l"] = -2, ["f"] = -3, ["o"] = -4, ["i"] = id, ["c"] = c, ["t"] = -5,
        });

    public static string WithAuth(string path, string credential = Credential) =>
        path + (path.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "auth=" + credential;

    public async Task<(HttpStatusCode Status, string Body)> SendAsync(HttpMethod method, string path, string? body = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }

        using HttpResponseMessage response = await Client.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public Task<(HttpStatusCode Status, string Body)> GetAsync(string path) => SendAsync(HttpMethod.Get, path);

    public Task<(HttpStatusCode Status, string Body)> PutAsync(string path, string body, string credential = Credential) =>
        SendAsync(HttpMethod.Put, WithAuth(path, credential), body);

    public async Task CreateAsync(string id, double k = -100, string credential = Credential)
    {
        (HttpStatusCode status, string body) = await PutAsync($"/users/{id}.json", Record(id, k), credential);
        Assert.True(status == HttpStatusCode.OK, body);
    }

    /// <summary>The children of a JSON object in the order the server sent them.</summary>
    public static string[] Keys(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().Select(member => member.Name).ToArray();
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
        if (OwnsDirectory)
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
