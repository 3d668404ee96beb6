using System.Net;
using System.Text.Json;

namespace Vorrel.Scoreboard.Tests;

/// <summary>The database goes away under a running server and comes back.</summary>
[NeedsPostgres]
public sealed class PostgresOutageTests
{
    private readonly PostgresStore store = new();

    [StoreFact]
    public async Task MeanwhileRequestsAnswer503WithTheErrorShapeAndAfterwardsStreamsResync()
    {
        // The server's own role, so that its connections alone can be cut and refused.
        string role = "vorrel_outage_" + Guid.NewGuid().ToString("N");
        await PostgresStore.ExecuteAsync($"CREATE ROLE {role} LOGIN");
        StoreLocation location = await PostgresStore.CreateAsync(owner: role);
        try
        {
            await using LoopbackServer db = await LoopbackServer.StartAsync(store, location: location);
            await db.CreateAsync("p1", k: -1);
            await using EventStream stream = await EventStream.OpenAsync(db.Client, "/users.json");
            await stream.NextAsync();

            await PostgresStore.ExecuteAsync($"ALTER ROLE {role} CONNECTION LIMIT 0");
            await PostgresStore.ExecuteAsync($"SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE usename = '{role}'");
            var during = new[]
            {
                await db.PutAsync("/users/p2.json", LoopbackServer.Record("p2", k: -2)),
                await db.GetAsync("/users.json"),
                await StreamAnswerAsync(db, "/users.json"),
                await StreamAnswerAsync(db, "/users.json?orderBy=%22k%22&limitToFirst=10"),
            };
            await PostgresStore.ExecuteAsync($"ALTER ROLE {role} CONNECTION LIMIT -1");
            HttpStatusCode after = await WriteUntilAcceptedAsync(db, "p2");

            Assert.All(during, answer =>
            {
                Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.Status);
                Assert.Equal("""{"error":"Service unavailable; try again later"}""", answer.Body);
            });
            Assert.Equal(HttpStatusCode.OK, after);
            Assert.Equal(["p1", "p2"], await ResyncedKeysAsync(stream, expected: 2));
            Assert.Equal(["p1", "p2"], LoopbackServer.Keys((await db.GetAsync("/users.json")).Body));
        }
        finally
        {
            await store.DeleteAsync(location);
            await PostgresStore.ExecuteAsync($"DROP ROLE {role}");
        }
    }

    private static async Task<(HttpStatusCode Status, string Body)> StreamAnswerAsync(LoopbackServer db, string path)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Accept.ParseAdd("text/event-stream");
        using HttpResponseMessage response = await db.Client.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>The first writes after the outage may still meet connections it broke; a client retries.</summary>
    private static async Task<HttpStatusCode> WriteUntilAcceptedAsync(LoopbackServer db, string id)
    {
        HttpStatusCode status = HttpStatusCode.ServiceUnavailable;
        for (int i = 0; i < 100 && status == HttpStatusCode.ServiceUnavailable; i++)
        {
            await Task.Delay(50);
            status = (await db.PutAsync($"/users/{id}.json", LoopbackServer.Record(id, k: -2))).Status;
        }

        return status;
    }

    /// <summary>
    /// The keys the stream holds once it has sent its whole value again after the outage and caught up
    /// with <paramref name="expected"/> records. The resend may come before the write that follows the
    /// outage, which then arrives as an event of its own.
    /// </summary>
    private static async Task<string[]> ResyncedKeysAsync(EventStream stream, int expected)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        bool resent = false;
        while (await stream.NextAsync() is { } next)
        {
            if (next.Name is not ("put" or "patch"))
            {
                continue;
            }

            using JsonDocument data = JsonDocument.Parse(next.Data);
            string path = data.RootElement.GetProperty("path").GetString()!;
            JsonElement value = data.RootElement.GetProperty("data");
            if (path == "/" && value.ValueKind == JsonValueKind.Object)
            {
                if (next.Name == "put")
                {
                    keys.Clear();
                    resent = true;
                }

                keys.UnionWith(value.EnumerateObject().Select(child => child.Name));
            }
            else if (path != "/" && value.ValueKind != JsonValueKind.Null)
            {
                keys.Add(path.Split('/', StringSplitOptions.RemoveEmptyEntries)[0]);
            }

            if (resent && keys.Count >= expected)
            {
                return [.. keys];
            }
        }

        return [.. keys];
    }
}
