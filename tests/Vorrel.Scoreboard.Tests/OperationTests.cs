using System.Net;

namespace Vorrel.Scoreboard.Tests;

public abstract class OperationTests(StoreFixture store)
{
    [StoreFact]
    public async Task LogsNeverContainCredentials()
    {
        var logger = new CapturingLogger();
        await using (LoopbackServer db = await LoopbackServer.StartAsync(store, logger: logger))
        {
            await db.CreateAsync("p1");
            await db.PutAsync("/users/p1.json", "{broken", LoopbackServer.Credential);
            await db.PutAsync("/users/p1.json", LoopbackServer.Record("p1"), LoopbackServer.OtherCredential);
            await db.GetAsync(LoopbackServer.WithAuth("/users.json?bogus=1"));
            await using EventStream stream = await EventStream.OpenAsync(db.Client, LoopbackServer.WithAuth("/users.json"));
            await stream.NextAsync();
        }

        Assert.Contains(logger.Lines, line => line.Contains("refused with 401", StringComparison.Ordinal));
        Assert.DoesNotContain(logger.Lines, line => line.Contains(LoopbackServer.Credential, StringComparison.Ordinal)
            || line.Contains(LoopbackServer.OtherCredential, StringComparison.Ordinal));
    }

    [StoreFact]
    public async Task WritesFromOneAddressAreRateLimited()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store, writesPerSecond: 2);
        await db.CreateAsync("p1", k: -1);
        var answers = new List<HttpStatusCode>();
        for (int i = 2; i <= 8; i++)
        {
            answers.Add((await db.PutAsync("/users/p1/k.json", $"-{i}")).Status);
        }

        Assert.Contains(HttpStatusCode.TooManyRequests, answers);
        int accepted = answers.TakeWhile(status => status == HttpStatusCode.OK).Count();
        Assert.Equal($"-{accepted + 1}", (await db.GetAsync("/users/p1/k.json")).Body);
        Assert.Equal(HttpStatusCode.OK, (await db.GetAsync("/users.json")).Status);
    }

    [StoreFact]
    public async Task RefusedWritesDoNotSpendTheBucketOfRealUploads()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store, writesPerSecond: 2);
        await db.CreateAsync("theirs", credential: LoopbackServer.OtherCredential);
        var junk = new List<HttpStatusCode>();
        for (int i = 0; i < 40; i++)
        {
            junk.Add((i % 4) switch
            {
                0 => (await db.PutAsync("/users/theirs/k.json", "-1")).Status,
                1 => (await db.PutAsync("/users/mine.json", "{broken")).Status,
                2 => (await db.PutAsync("/users/mine.json", """{"k":-1}""")).Status,
                _ => (await db.SendAsync(HttpMethod.Put, "/users/mine.json", LoopbackServer.Record("mine"))).Status,
            });
        }

        var upload = await db.PutAsync("/users/mine.json", LoopbackServer.Record("mine"));

        Assert.All(junk, status => Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Unauthorized, status.ToString()));
        Assert.Equal(HttpStatusCode.OK, upload.Status);
    }

    [StoreTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task BehindAProxyEachForwardedClientHasItsOwnBudgetAndOtherwiseTheHeaderIsIgnored(bool behindProxy)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store, writesPerSecond: 1, behindProxy: behindProxy);
        var answers = new List<HttpStatusCode>();
        for (int client = 1; client <= 4; client++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Put, LoopbackServer.WithAuth($"/users/p{client}.json"))
            {
                Content = new StringContent(LoopbackServer.Record($"p{client}")),
            };
            request.Headers.Add("X-Forwarded-For", $"203.0.113.{client}");
            using HttpResponseMessage answer = await db.Client.SendAsync(request);
            answers.Add(answer.StatusCode);
        }

        Assert.Equal(behindProxy ? 4 : 2, answers.Count(status => status == HttpStatusCode.OK));
    }

    [StoreFact]
    public async Task WritesToOneRecordAreRateLimitedApartFromOtherRecords()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store, writesPerRecord: 1);
        var answers = new List<HttpStatusCode>();
        for (int i = 1; i <= 4; i++)
        {
            answers.Add((await db.PutAsync("/users/p1.json", LoopbackServer.Record("p1", k: -i))).Status);
        }

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], answers);
        Assert.Equal("-2", (await db.GetAsync("/users/p1/k.json")).Body);
        Assert.Equal(HttpStatusCode.OK, (await db.PutAsync("/users/p2.json", LoopbackServer.Record("p2"))).Status);
    }

    [StoreFact]
    public async Task ABodySentTooSlowlyAnswers408AndChangesNothing()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store, bodyTimeout: TimeSpan.FromMilliseconds(300));
        string body = LoopbackServer.Record("p1");
        using var client = new System.Net.Sockets.TcpClient();
        await client.ConnectAsync(db.Server.Address.Host, db.Server.Address.Port);
        await using System.Net.Sockets.NetworkStream connection = client.GetStream();
        string head = $"PUT {LoopbackServer.WithAuth("/users/p1.json")} HTTP/1.1\r\nHost: 127.0.0.1\r\n"
            + $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n";
        await connection.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head + body[..10]));

        using var reader = new StreamReader(connection);
        string? status = await reader.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10));
        string rest = await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(10));

        Assert.StartsWith("HTTP/1.1 408", status, StringComparison.Ordinal);
        Assert.Contains("""{"error":"Request body sent too slowly"}""", rest, StringComparison.Ordinal);
        Assert.Equal("null", (await db.GetAsync("/users.json")).Body);
    }

    [StoreTheory]
    [InlineData("evil.example", false)]
    [InlineData("127.0.0.1.evil.example", false)]
    [InlineData("localhost", true)]
    [InlineData("127.0.0.1", true)]
    [InlineData("board.example", true)]
    public async Task OnlyTheServersOwnNamesAreAnswered(string host, bool answered)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store, hostNames: ["board.example"]);
        await db.CreateAsync("p1");
        using var read = new HttpRequestMessage(HttpMethod.Get, "/users.json");
        read.Headers.Host = host + ":" + db.Server.Address.Port;
        using var write = new HttpRequestMessage(HttpMethod.Put, LoopbackServer.WithAuth("/users/p1/k.json"))
        {
            Content = new StringContent("-1"),
        };
        write.Headers.Host = host;

        using HttpResponseMessage readAnswer = await db.Client.SendAsync(read);
        using HttpResponseMessage writeAnswer = await db.Client.SendAsync(write);

        HttpStatusCode expected = answered ? HttpStatusCode.OK : HttpStatusCode.BadRequest;
        Assert.Equal(expected, readAnswer.StatusCode);
        Assert.Equal(expected, writeAnswer.StatusCode);
        Assert.Equal(answered ? "-1" : "-100", (await db.GetAsync("/users/p1/k.json")).Body);
        if (!answered)
        {
            Assert.StartsWith("{\"error\":", await readAnswer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }
    }

    [StoreTheory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("http://192.168.1.2:0")]
    [InlineData("https://127.0.0.1:0")]
    [InlineData("not a url")]
    public async Task TheServerListensOnLoopbackOnly(string url)
    {
        await Assert.ThrowsAsync<ArgumentException>(() => ScoreboardServer.StartAsync(new ScoreboardOptions
        {
            DataDirectory = Path.GetTempPath(),
            Url = url,
        }));
    }

    [StoreFact]
    public async Task TheServerReportsTheAddressItBound()
    {
        string directory = Path.Combine(Path.GetTempPath(), "vorrel-scoreboard-" + Guid.NewGuid().ToString("N"));
        await using (ScoreboardServer server = await ScoreboardServer.StartAsync(new ScoreboardOptions
        {
            DataDirectory = directory,
            Url = "http://localhost:0",
            LoggerProvider = new CapturingLogger(),
        }))
        {
            Assert.Equal("127.0.0.1", server.Address.Host);
            Assert.NotEqual(0, server.Address.Port);
            using var client = new HttpClient { BaseAddress = server.Address };
            Assert.Equal("ok", await client.GetStringAsync("/health"));
        }

        Directory.Delete(directory, recursive: true);
    }
}
