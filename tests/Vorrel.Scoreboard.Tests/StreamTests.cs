/*
 * Tests the event streams a client gets by asking for a path as text/event-stream: the first
 * event, the events after writes, keep-alives, refusals, limits and shutdown. Each test starts its
 * own LoopbackServer on the given store, opens EventStreams and reads events one at a time with
 * NextAsync, which yields null once the stream has ended. Most reads depend on order, so the
 * opening event is taken before the writes under test. Helpers poll for what the server does in
 * its own time, such as noticing that a client has left.
 */
using System.Net;

namespace Vorrel.Scoreboard.Tests;

/// <summary>
/// Abstract, so xUnit runs these tests through the derived classes, which supply the store.
/// </summary>
public abstract class StreamTests(StoreFixture store)
{
    [StoreFact]
    public async Task AStreamStartsWithTheWholeValueThenSendsEachWrite()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await using EventStream stream = await EventStream.OpenAsync(db.Client, "/users.json");

        // Read before the first write, so that this event shows the empty store.
        var empty = await stream.NextAsync();
        await db.CreateAsync("p1", k: -1);
        var created = await stream.NextAsync();
        // Opened between two writes: its first event must hold p1 with k at -1, while the first
        // stream gets the same record as a change at /p1.
        await using EventStream later = await EventStream.OpenAsync(db.Client, "/users.json");
        var whole = await later.NextAsync();
        await db.PutAsync("/users/p1/k.json", "-2");
        var put = await stream.NextAsync();
        // Mixes a path to one member with a whole new record. The event is expected to carry both
        // as whole records, p1 with k now -4 and its other members kept.
        await db.SendAsync(HttpMethod.Patch, LoopbackServer.WithAuth("/users.json"), """{"p1/k":-4,"p2":""" + LoopbackServer.Record("p2", k: -5) + "}");
        var patch = await stream.NextAsync();

        Assert.Equal(("put", """{"path":"/","data":null}"""), empty);
        Assert.Equal(("put", $$"""{"path":"/p1","data":{{LoopbackServer.Record("p1", k: -1)}}}"""), created);
        Assert.Equal(("put", $$$"""{"path":"/","data":{"p1":{{{LoopbackServer.Record("p1", k: -1)}}}}}"""), whole);
        // A write to one member is announced as the whole record at /p1, not as a change at /p1/k.
        Assert.Equal(("put", $$"""{"path":"/p1","data":{{LoopbackServer.Record("p1", k: -2)}}}"""), put);
        Assert.Equal(("patch", $$$"""{"path":"/","data":{"p1":{{{LoopbackServer.Record("p1", k: -4)}}},"p2":{{{LoopbackServer.Record("p2", k: -5)}}}}}"""), patch);
    }

    [StoreFact]
    public async Task AStreamOnARecordOrMemberSeesOnlyItsOwnChanges()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await using EventStream record = await EventStream.OpenAsync(db.Client, "/users/p1.json");
        await using EventStream member = await EventStream.OpenAsync(db.Client, "/users/p1/k.json");

        var emptyRecord = await record.NextAsync();
        var emptyMember = await member.NextAsync();
        // This write comes first on purpose: if it leaked into either stream, it would be the next
        // event read and fail the comparison with p1's.
        await db.CreateAsync("other", k: -9);
        await db.CreateAsync("p1", k: -1);

        Assert.Equal(("put", """{"path":"/","data":null}"""), emptyRecord);
        Assert.Equal(("put", """{"path":"/","data":null}"""), emptyMember);
        Assert.Equal(("put", $$"""{"path":"/","data":{{LoopbackServer.Record("p1", k: -1)}}}"""), await record.NextAsync());
        Assert.Equal(("put", """{"path":"/","data":-1}"""), await member.NextAsync());
    }

    [StoreFact]
    public async Task AnIdleStreamGetsKeepAlives()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store, keepAlive: TimeSpan.FromMilliseconds(100));
        await using EventStream stream = await EventStream.OpenAsync(db.Client, "/users.json");

        // Takes the opening put out of the way, so the next two events can be the keep-alives.
        await stream.NextAsync();

        Assert.Equal(("keep-alive", "null"), await stream.NextAsync());
        Assert.Equal(("keep-alive", "null"), await stream.NextAsync());
    }

    [StoreFact]
    public async Task AStreamOnAPlaceNobodyMayReadIsCancelled()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await using EventStream stream = await EventStream.OpenAsync(db.Client, "/secret.json");

        // The refusal arrives as an event inside an opened stream, which then ends.
        Assert.Equal("cancel", (await stream.NextAsync())?.Name);
        Assert.Null(await stream.NextAsync());
    }

    [StoreFact]
    public async Task AnOrderedStreamResendsTheWholeViewAfterWrites()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await db.CreateAsync("p1", k: -10);
        await db.CreateAsync("p2", k: -20);
        await db.CreateAsync("p3", k: -30);
        await using EventStream stream = await EventStream.OpenAsync(db.Client, "/users.json?orderBy=%22k%22&limitToFirst=2");

        var first = await stream.NextAsync();
        // The view starts as p3 (-30), p2 (-20). With p1 at -40 and p2 at -5 the order is p1, p3,
        // p2, so the limit of two leaves p1 and p3.
        await db.PutAsync("/users/p1/k.json", "-40");
        await db.PutAsync("/users/p2/k.json", "-5");

        Assert.Equal("put", first?.Name);
        Assert.Equal(["p3", "p2"], LoopbackServer.Keys(DataOf(first!.Value.Data)));
        Assert.Equal(["p1", "p3"], await ViewOnceWritesAreInAsync(stream, ["p1", "p3"]));
    }

    [StoreFact]
    public async Task ABadOrderedStreamIsRefusedBeforeItStarts()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        // Ordering by n is what gets this refused, since other tests here open streams with a
        // limit of 200 on k and t. SendAsync waits for the full body, which a refusal has but an
        // open stream would not finish.
        using var request = new HttpRequestMessage(HttpMethod.Get, "/users.json?orderBy=%22n%22&limitToFirst=200");
        request.Headers.Accept.ParseAdd("text/event-stream");

        using HttpResponseMessage response = await db.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    /// <summary>
    /// The rows are no filter at all, a range without a limit, and one past the maximum from either
    /// end; the stream opened in the test checks that 1000 itself is accepted.
    /// </summary>
    [StoreTheory]
    [InlineData("")]
    [InlineData("&startAt=-10")]
    [InlineData("&limitToFirst=1001")]
    [InlineData("&limitToLast=1001")]
    public async Task AnOrderedStreamMustNameALimitOfAtMost1000(string filters)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);

        var refused = await OpenStatusAsync(db, "/users.json?orderBy=%22k%22" + filters);
        await using EventStream allowed = await EventStream.OpenAsync(db.Client, "/users.json?orderBy=%22k%22&limitToLast=1000");

        Assert.Equal(HttpStatusCode.BadRequest, refused);
        Assert.Equal("put", (await allowed.NextAsync())?.Name);
    }

    [StoreFact]
    public async Task OrderedStreamsAreCappedPerAddress()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store, orderedStreams: 2);
        const string board = "/users.json?orderBy=%22k%22&limitToFirst=200";
        // Not declared with await using, because the test closes it midway to free a slot.
        EventStream first = await EventStream.OpenAsync(db.Client, board);
        await using EventStream second = await EventStream.OpenAsync(db.Client, "/users.json?orderBy=%22t%22&limitToFirst=200");
        // Reading an event from both streams makes sure they are running before the third is
        // tried.
        await first.NextAsync();
        await second.NextAsync();

        HttpStatusCode third = await OpenStatusAsync(db, board);
        await first.DisposeAsync();
        // Opened before the retry: if an unordered stream took a slot, it and the second stream
        // would fill the cap of two and the retry could not reach OK.
        await using EventStream plain = await EventStream.OpenAsync(db.Client, "/users.json");
        HttpStatusCode again = await WaitForStatusAsync(db, board, HttpStatusCode.OK);

        Assert.Equal(HttpStatusCode.TooManyRequests, third);
        Assert.Equal(HttpStatusCode.OK, again);
        Assert.Equal("put", (await plain.NextAsync())?.Name);
    }

    [StoreFact]
    public async Task StreamsOfTheSameQueryShareOneViewThatEndsWithTheLastOfThem()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await db.CreateAsync("p1", k: -10);
        var streams = new List<EventStream>();
        // The first two queries differ just in parameter order and must share a view; the limit of
        // 6 makes a second one, hence two views for three streams.
        foreach (string query in new[] { "orderBy=%22k%22&limitToFirst=5", "limitToFirst=5&orderBy=%22k%22", "orderBy=%22k%22&limitToFirst=6" })
        {
            streams.Add(await EventStream.OpenAsync(db.Client, "/users.json?" + query));
            await streams[^1].NextAsync();
        }

        // Counted while all three streams are open, as the loop below closes them.
        int views = db.Server.OrderedViewCount;
        await db.CreateAsync("p2", k: -20);
        var seen = new List<string>();
        foreach (EventStream stream in streams)
        {
            seen.Add(string.Join(',', await ViewOnceWritesAreInAsync(stream, ["p2", "p1"])));
            await stream.DisposeAsync();
        }

        Assert.Equal(2, views);
        Assert.All(seen, keys => Assert.Equal("p2,p1", keys));
        await WaitUntilAsync(() => db.Server.OrderedViewCount == 0 && db.Server.OpenStreams == 0);
        Assert.Equal((0, 0), (db.Server.OrderedViewCount, db.Server.OpenStreams));
    }

    /// <summary>
    /// The view a stream settles on: a shared database may tell of writes made before the stream opened
    /// only after it has, so a view may come once more unchanged before the writes show.
    /// </summary>
    private static async Task<string[]> ViewOnceWritesAreInAsync(EventStream stream, string[] expected)
    {
        string[] keys = [];
        // Reads at most five events and stops at the first match. The last view read is returned
        // even when it does not match, so the caller's assertion shows what came instead.
        for (int i = 0; i < 5 && !keys.SequenceEqual(expected); i++)
        {
            keys = LoopbackServer.Keys(DataOf((await stream.NextAsync())!.Value.Data));
        }

        return keys;
    }

    /// <summary>
    /// Returns as soon as the headers are in, because an accepted stream's body does not end by
    /// itself. Disposing the response then drops the stream.
    /// </summary>
    private static async Task<HttpStatusCode> OpenStatusAsync(LoopbackServer db, string path)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Accept.ParseAdd("text/event-stream");
        using HttpResponseMessage response = await db.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        return response.StatusCode;
    }

    /// <summary>A stream's slot is freed once the server sees the client gone, which takes a moment.</summary>
    private static async Task<HttpStatusCode> WaitForStatusAsync(LoopbackServer db, string path, HttpStatusCode wanted)
    {
        HttpStatusCode status = await OpenStatusAsync(db, path);
        // Up to 100 retries, 20 ms apart; the last status is returned whether or not it is the
        // wanted one, so callers must check it.
        for (int i = 0; i < 100 && status != wanted; i++)
        {
            await Task.Delay(20);
            status = await OpenStatusAsync(db, path);
        }

        return status;
    }

    /// <summary>
    /// Waits up to 10 s: a client that drops a stream first tries to drain it for reuse of the
    /// connection (2 s by default), so the server may see the stream end only after that.
    /// </summary>
    private static async Task WaitUntilAsync(Func<bool> condition)
    {
        // Running out of time raises no error, so callers assert the condition again afterwards.
        for (int i = 0; i < 500 && !condition(); i++)
        {
            await Task.Delay(20);
        }
    }

    /// <summary>
    /// Returns the data as raw JSON and fails unless the path is "/", so a change to a single
    /// record cannot pass for a whole view.
    /// </summary>
    private static string DataOf(string eventData)
    {
        using var document = System.Text.Json.JsonDocument.Parse(eventData);
        Assert.Equal("/", document.RootElement.GetProperty("path").GetString());
        return document.RootElement.GetProperty("data").GetRawText();
    }

    [StoreFact]
    public async Task AClientThatLeavesIsForgottenAndWritesGoOn()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await using (EventStream stream = await EventStream.OpenAsync(db.Client, "/users.json"))
        {
            await stream.NextAsync();
            Assert.Equal(1, db.Server.OpenStreams);
        }

        // Written straight after the client leaves, when the server may not have noticed yet; the
        // write must not depend on that.
        await db.CreateAsync("p1");
        await WaitUntilAsync(() => db.Server.OpenStreams == 0);

        Assert.Equal(0, db.Server.OpenStreams);
        Assert.Equal(HttpStatusCode.OK, (await db.PutAsync("/users/p1/k.json", "-3")).Status);
    }

    [StoreFact]
    public async Task StoppingTheServerEndsItsStreams()
    {
        // Not declared with await using, since disposing the server is the step under test.
        LoopbackServer db = await LoopbackServer.StartAsync(store);
        await using EventStream stream = await EventStream.OpenAsync(db.Client, "/users.json");
        await stream.NextAsync();

        // Left running while the stream is read, so the test sees the stream end as part of the
        // shutdown. It is awaited last, which also brings out any exception from stopping.
        Task stopping = db.DisposeAsync().AsTask();

        Assert.Null(await stream.NextAsync());
        await stopping;
    }
}
