using System.Net;

namespace Vorrel.Scoreboard.Tests;

public sealed class OperationTests
{
    [Fact]
    public async Task LogsNeverContainCredentials()
    {
        var logger = new CapturingLogger();
        await using (LoopbackServer db = await LoopbackServer.StartAsync(logger: logger))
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

    [Fact]
    public async Task WritesFromOneAddressAreRateLimited()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(writesPerSecond: 2);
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

    [Theory]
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

    [Fact]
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
