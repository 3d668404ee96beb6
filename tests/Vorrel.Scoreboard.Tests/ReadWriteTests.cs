using System.Net;
using System.Text.Json.Nodes;

namespace Vorrel.Scoreboard.Tests;

public abstract class ReadWriteTests(StoreFixture store)
{
    [StoreFact]
    public async Task PutCreatesTheRecordAndEchoesIt()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        string record = LoopbackServer.Record("p1", k: -3500);

        (HttpStatusCode status, string echoed) = await db.PutAsync("/users/p1.json", record);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(record), JsonNode.Parse(echoed)));
        Assert.Equal(record, (await db.GetAsync("/users/p1.json")).Body);
        Assert.Equal("-3500", (await db.GetAsync("/users/p1/k.json")).Body);
        Assert.Equal("\"Ann\"", (await db.GetAsync("/users/p1/n.json")).Body);
    }

    [StoreTheory]
    [InlineData("/users/nobody.json")]
    [InlineData("/users.json")]
    [InlineData("/users/p1/nothing.json")]
    [InlineData("/users/p1/n/deeper.json")]
    public async Task MissingLocationsReadAsNull(string path)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        if (path != "/users.json")
        {
            await db.CreateAsync("p1");
        }

        Assert.Equal((HttpStatusCode.OK, "null"), await db.GetAsync(path));
    }

    [StoreFact]
    public async Task PatchChangesOnlyTheNamedChildrenIncludingDeeperPaths()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await db.CreateAsync("p1", k: -10);
        await db.CreateAsync("p2", k: -20);

        var patched = await db.SendAsync(HttpMethod.Patch, LoopbackServer.WithAuth("/users/p1.json"), """{"n":"Zed","k":-11}""");
        var deep = await db.SendAsync(HttpMethod.Patch, LoopbackServer.WithAuth("/users.json"), """{"p1/c":"Peru","p2/t":-9}""");

        Assert.Equal((HttpStatusCode.OK, """{"n":"Zed","k":-11}"""), patched);
        Assert.Equal(HttpStatusCode.OK, deep.Status);
        Assert.Equal("""{"n":"Zed","b":1,"k":-11,"l":-2,"f":-3,"o":-4,"i":"p1","c":"Peru","t":-5}""", (await db.GetAsync("/users/p1.json")).Body);
        Assert.Equal("-9", (await db.GetAsync("/users/p2/t.json")).Body);
    }

    [StoreFact]
    public async Task PutAtAMemberReplacesThatMemberOnly()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await db.CreateAsync("p1");

        Assert.Equal((HttpStatusCode.OK, "-77"), await db.PutAsync("/users/p1/k.json", "-77"));
        Assert.Equal("-77", (await db.GetAsync("/users/p1/k.json")).Body);
    }

    [StoreFact]
    public async Task SilentPrintAnswers204WithNoBody()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);

        var put = await db.PutAsync("/users/p1.json?print=silent", LoopbackServer.Record("p1"));
        var patch = await db.SendAsync(HttpMethod.Patch, LoopbackServer.WithAuth("/users/p1.json?print=silent"), """{"k":-1}""");
        var get = await db.GetAsync("/users/p1.json?print=silent");

        Assert.All(new[] { put, patch, get }, answer => Assert.Equal((HttpStatusCode.NoContent, ""), answer));
        Assert.Equal("-1", (await db.GetAsync("/users/p1/k.json")).Body);
    }

    [StoreFact]
    public async Task PostMakesATimeOrderedKeyButARecordCannotNameItInAdvance()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);

        var post = await db.SendAsync(HttpMethod.Post, LoopbackServer.WithAuth("/users.json"), LoopbackServer.Record("guess"));

        Assert.Equal((HttpStatusCode.Unauthorized, """{"error":"Permission denied"}"""), post);
        Assert.Equal("null", (await db.GetAsync("/users.json")).Body);
    }

    [StoreTheory]
    [InlineData("/users/p1.json")]
    [InlineData("/users/p1/n.json")]
    [InlineData("/users/nobody.json")]
    public async Task DeletesAreRefusedAndChangeNothing(string path)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await db.CreateAsync("p1");
        string before = (await db.GetAsync("/users.json")).Body;

        var delete = await db.SendAsync(HttpMethod.Delete, LoopbackServer.WithAuth(path));
        var putNull = await db.PutAsync(path, "null");
        var putEmpty = await db.PutAsync(path, "{}");

        Assert.All(new[] { delete, putNull, putEmpty }, answer => Assert.Equal(HttpStatusCode.Unauthorized, answer.Status));
        Assert.Equal(before, (await db.GetAsync("/users.json")).Body);
    }

    [StoreTheory]
    [InlineData("GET", "/.json")]
    [InlineData("GET", "/other.json")]
    [InlineData("PUT", "/.json")]
    [InlineData("PUT", "/users.json")]
    [InlineData("PUT", "/other/p1.json")]
    public async Task OnlyUsersIsReadableAndOnlyRecordsAreWritable(string method, string path)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        string body = $$"""{"p1":{{LoopbackServer.Record("p1")}}}""";

        var answer = await db.SendAsync(new HttpMethod(method), LoopbackServer.WithAuth(path), method == "GET" ? null : body);

        Assert.Equal((HttpStatusCode.Unauthorized, """{"error":"Permission denied"}"""), answer);
        Assert.Equal("null", (await db.GetAsync("/users.json")).Body);
    }

    [StoreFact]
    public async Task HealthPageAnswers200()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);

        Assert.Equal(HttpStatusCode.OK, (await db.GetAsync("/health")).Status);
    }

    [StoreFact]
    public async Task ConcurrentWritesAreEachStoredAndStreamedWhileRefusedOnesAmongThemChangeNothing()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await using EventStream stream = await EventStream.OpenAsync(db.Client, "/users.json");
        await stream.NextAsync();
        await db.CreateAsync("theirs", k: -1, credential: LoopbackServer.OtherCredential);
        await stream.NextAsync();

        var answers = await Task.WhenAll(Enumerable.Range(0, 80).Select(i => i % 4 == 3
            ? db.PutAsync("/users/theirs/k.json", $"-{i}")
            : db.PutAsync($"/users/p{i}.json", LoopbackServer.Record($"p{i}", k: -i))));
        var streamed = new List<string>();
        while (streamed.Distinct().Count() < 60 && await stream.NextAsync() is { } next)
        {
            // One record's "put", or a "patch" of several at "/".
            using var data = System.Text.Json.JsonDocument.Parse(next.Data);
            string path = data.RootElement.GetProperty("path").GetString()!;
            streamed.AddRange(path == "/"
                ? data.RootElement.GetProperty("data").EnumerateObject().Select(child => "/" + child.Name)
                : [path]);
        }

        Assert.Equal(60, answers.Count(answer => answer.Status == HttpStatusCode.OK));
        Assert.Equal(20, answers.Count(answer => answer.Status == HttpStatusCode.Unauthorized));
        Assert.Equal(61, LoopbackServer.Keys((await db.GetAsync("/users.json")).Body).Length);
        Assert.Equal("-1", (await db.GetAsync("/users/theirs/k.json")).Body);
        Assert.Equal(60, streamed.Distinct().Count());
        Assert.DoesNotContain("/theirs", streamed);
    }

    [StoreFact]
    public async Task RecordsAndCredentialsSurviveARestart()
    {
        StoreLocation location = await store.CreateAsync();
        try
        {
            await using (LoopbackServer first = await LoopbackServer.StartAsync(store, location: location))
            {
                await first.CreateAsync("p1", k: -42);
            }

            // A second start on the same store finds its schema in place and creates nothing twice.
            await using LoopbackServer second = await LoopbackServer.StartAsync(store, location: location);
            Assert.Equal("-42", (await second.GetAsync("/users/p1/k.json")).Body);
            Assert.Equal(HttpStatusCode.Unauthorized,
                (await second.PutAsync("/users/p1.json", LoopbackServer.Record("p1"), LoopbackServer.OtherCredential)).Status);
            Assert.Equal(HttpStatusCode.OK, (await second.PutAsync("/users/p1/k.json", "-43")).Status);
        }
        finally
        {
            await store.DeleteAsync(location);
        }
    }
}
