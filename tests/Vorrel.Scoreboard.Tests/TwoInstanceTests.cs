/*
 * Runs two servers against one PostgreSQL database and checks that acknowledged writes are
 * readable from both, reach the streams of both, and survive the killing of one. Each test creates
 * a StoreLocation, hands it to both servers and deletes it in a finally block. The servers are
 * declared inside the try, so they are disposed before their database is removed. Writers record
 * the ids answered with OK, and the tests compare those ids with listings and stream events.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;

namespace Vorrel.Scoreboard.Tests;

/// <summary>Several server instances on one PostgreSQL database, as behind a load balancer.</summary>
[NeedsPostgres]
public sealed class TwoInstanceTests
{
    /// <summary>
    /// Used to create and delete the shared database; the servers are given the resulting location
    /// explicitly.
    /// </summary>
    private readonly PostgresStore store = new();

    [StoreFact]
    public async Task EveryAcknowledgedWriteIsReadFromEitherInstanceAndSeenByEveryStream()
    {
        StoreLocation location = await store.CreateAsync();
        try
        {
            // Started together on a fresh database, they take turns creating its tables.
            LoopbackServer[] both = await Task.WhenAll(
                LoopbackServer.StartAsync(store, location: location), LoopbackServer.StartAsync(store, location: location));
            await using LoopbackServer a = both[0];
            await using LoopbackServer b = both[1];
            EventStream[] streams =
            [
                await EventStream.OpenAsync(a.Client, "/users.json"), await EventStream.OpenAsync(b.Client, "/users.json"),
                await EventStream.OpenAsync(a.Client, "/users.json"), await EventStream.OpenAsync(b.Client, "/users.json"),
            ];
            // Every stream must have delivered its empty opening event before writing starts, so
            // that later ids can come just from change events.
            foreach (EventStream stream in streams)
            {
                Assert.Equal(("put", """{"path":"/","data":null}"""), await stream.NextAsync());
            }

            // A concurrent collection, because both writers add to it at the same time.
            var acknowledged = new ConcurrentBag<string>();
            await Task.WhenAll(WriteAsync(a, "from-a", 60, acknowledged), WriteAsync(b, "from-b", 60, acknowledged));

            Assert.Equal(120, acknowledged.Count);
            foreach (LoopbackServer instance in new[] { a, b })
            {
                // Subset takes the containing set first: each acknowledged id must be in the
                // listing, whichever instance took the write.
                Assert.Subset(LoopbackServer.Keys((await instance.GetAsync("/users.json")).Body).ToHashSet(), acknowledged.ToHashSet());
            }

            foreach (EventStream stream in streams)
            {
                // Each stream gets its own copy of the ids and must deliver all 120, including
                // those written through the other instance.
                Assert.Empty(await UnseenAsync(stream, acknowledged.ToHashSet()));
                await stream.DisposeAsync();
            }
        }
        finally
        {
            await store.DeleteAsync(location);
        }
    }

    [StoreFact]
    public async Task RacingCreatorsOnTwoInstancesLeaveEachRecordOneOwner()
    {
        StoreLocation location = await store.CreateAsync();
        try
        {
            await using LoopbackServer a = await LoopbackServer.StartAsync(store, location: location);
            await using LoopbackServer b = await LoopbackServer.StartAsync(store, location: location);
            for (int i = 0; i < 20; i++)
            {
                // Both instances create the same new record at once, with different credentials
                // and a different n to tell the winner by.
                string path = $"/users/race-{i}.json";
                var answers = await Task.WhenAll(
                    a.PutAsync(path, LoopbackServer.Record($"race-{i}", n: "A")),
                    b.PutAsync(path, LoopbackServer.Record($"race-{i}", n: "B"), LoopbackServer.OtherCredential));

                Assert.Single(answers, answer => answer.Status == HttpStatusCode.OK);
                Assert.Single(answers, answer => answer.Status == HttpStatusCode.Unauthorized);
                // WhenAll keeps the order of its arguments, so the first answer is from instance
                // a, which wrote "A".
                string owner = answers[0].Status == HttpStatusCode.OK ? "A" : "B";
                // Checks that the stored name belongs to the writer that was told OK, so the loser
                // has left no trace in it.
                Assert.Equal($"\"{owner}\"", (await b.GetAsync($"/users/race-{i}/n.json")).Body);
            }
        }
        finally
        {
            await store.DeleteAsync(location);
        }
    }

    [StoreFact]
    public async Task KillingAnInstanceMidRunLosesNoAcknowledgedWrite()
    {
        StoreLocation location = await store.CreateAsync();
        try
        {
            await using LoopbackServer survivor = await LoopbackServer.StartAsync(store, location: location);
            await using ServerProcess doomed = await ServerProcess.StartAsync(location.Database);
            using var doomedClient = new HttpClient { BaseAddress = doomed.Address, Timeout = TimeSpan.FromSeconds(5) };
            EventStream stream = await EventStream.OpenAsync(doomedClient, "/users.json");
            Assert.Equal(("put", """{"path":"/","data":null}"""), await stream.NextAsync());

            // Writes alternate between the instances, and move to the survivor when one fails, as a balancer would.
            var acknowledged = new HashSet<string>();
            for (int i = 0; i < 120; i++)
            {
                // Writes 0 to 59 have been answered by now, 30 of them by the doomed instance.
                // From here each even-numbered write fails there and is repeated on the survivor.
                if (i == 60)
                {
                    doomed.Kill();
                }

                string id = $"w-{i:D3}";
                using var body = new StringContent(LoopbackServer.Record(id));
                HttpStatusCode status;
                try
                {
                    using HttpResponseMessage answer = await (i % 2 == 0 ? doomedClient : survivor.Client)
                        .PutAsync(LoopbackServer.WithAuth($"/users/{id}.json"), body);
                    status = answer.StatusCode;
                }
                catch (HttpRequestException)
                {
                    status = (await survivor.PutAsync($"/users/{id}.json", LoopbackServer.Record(id))).Status;
                }

                // Counted by the final answer, so a write that moved to the survivor counts once
                // that instance accepts it.
                if (status == HttpStatusCode.OK)
                {
                    acknowledged.Add(id);
                }
            }

            await stream.DisposeAsync();
            // The opening event of a new stream carries the whole store, so a client that lost its
            // server catches up from this one event.
            await using EventStream reconnected = await EventStream.OpenAsync(survivor.Client, "/users.json");
            var resync = await reconnected.NextAsync();

            // All 120 must be acknowledged, or the subset checks below could pass with writes
            // missing.
            Assert.Equal(120, acknowledged.Count);
            Assert.Subset(LoopbackServer.Keys(DataOf(resync!.Value.Data)).ToHashSet(), acknowledged);
            Assert.Subset(LoopbackServer.Keys((await survivor.GetAsync("/users.json")).Body).ToHashSet(), acknowledged);
        }
        finally
        {
            await store.DeleteAsync(location);
        }
    }

    /// <summary>
    /// Writes one record after another, with ids such as from-a-000 to from-a-059 for a count of
    /// 60. An answer other than OK is left out, which the caller notices from the count.
    /// </summary>
    private static async Task WriteAsync(LoopbackServer server, string prefix, int count, ConcurrentBag<string> acknowledged)
    {
        for (int i = 0; i < count; i++)
        {
            string id = $"{prefix}-{i:D3}";
            if ((await server.PutAsync($"/users/{id}.json", LoopbackServer.Record(id, k: -i))).Status == HttpStatusCode.OK)
            {
                acknowledged.Add(id);
            }
        }
    }

    /// <summary>Reads record events until every expected id has come by; returns those that did not.</summary>
    private static async Task<HashSet<string>> UnseenAsync(EventStream stream, HashSet<string> expected)
    {
        // A copy, so the caller's set stays as it was. The loop ends when it is empty or the
        // stream has ended.
        var unseen = new HashSet<string>(expected);
        while (unseen.Count > 0 && await stream.NextAsync() is { } next)
        {
            // One record's "put", or a "patch" of several at "/".
            using JsonDocument data = JsonDocument.Parse(next.Data);
            string path = data.RootElement.GetProperty("path").GetString()!;
            if (path == "/")
            {
                // The data's property names are record ids here, so one event can clear several.
                unseen.ExceptWith(data.RootElement.GetProperty("data").EnumerateObject().Select(child => child.Name));
            }
            else
            {
                // A path such as /from-a-007 names the record once its slash is removed.
                unseen.Remove(path.TrimStart('/'));
            }
        }

        return unseen;
    }

    /// <summary>
    /// The raw text is a string of its own, so it stays usable after the document is disposed.
    /// </summary>
    private static string DataOf(string eventData)
    {
        using JsonDocument document = JsonDocument.Parse(eventData);
        return document.RootElement.GetProperty("data").GetRawText();
    }
}
