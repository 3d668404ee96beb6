using System.Net;

namespace Vorrel.Scoreboard.Tests;

public abstract class QueryTests(StoreFixture store)
{
    // Keys chosen so that ties on k show the key order: integer keys numerically, then the rest by code unit.
    private static readonly (string Id, double K)[] Records =
    [
        ("a", -5000), ("10", -3000), ("9", -3000), ("B", -3000), ("b", -3000), ("z", 0), ("m", 12),
    ];

    public static readonly TheoryData<string, string> MemberQueries = new()
    {
        { "", "a,9,10,B,b,z,m" },
        { "&limitToFirst=2", "a,9" },
        { "&limitToLast=2", "z,m" },
        { "&startAt=-3000", "9,10,B,b,z,m" },
        { "&endAt=-3000", "a,9,10,B,b" },
        { "&startAt=-3000&endAt=0&limitToFirst=3", "9,10,B" },
        { "&startAt=-3000&endAt=0&limitToLast=3", "B,b,z" },
        { "&equalTo=-3000", "9,10,B,b" },
        { "&equalTo=12", "m" },
        { "&equalTo=11.5", "" },
        { "&startAt=null", "a,9,10,B,b,z,m" },
        { "&startAt=true", "a,9,10,B,b,z,m" },
        { "&startAt=%22x%22", "" },
        { "&endAt=false", "" },
        { "&endAt=%22x%22", "a,9,10,B,b,z,m" },
        { "&equalTo=null", "" },
        { "&equalTo=%22-3000%22", "" },
    };

    [StoreTheory]
    [MemberData(nameof(MemberQueries))]
    public async Task OrderedByAMemberWithTiesBrokenByKey(string filters, string expected)
    {
        await using LoopbackServer db = await SeededAsync();

        var answer = await db.GetAsync("/users.json?orderBy=%22k%22" + filters);

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(expected, string.Join(',', LoopbackServer.Keys(answer.Body)));
    }

    /// <summary>
    /// One server asked query after query, forwards and back: each answer follows its own bounds and
    /// limit, whatever the query before it asked of the same statement.
    /// </summary>
    [StoreFact]
    public async Task OneServerAnswersEachQueryByItsOwnBounds()
    {
        await using LoopbackServer db = await SeededAsync();
        (string Filters, string Expected)[] cases = [.. MemberQueries.Select(row => ((string)row[0], (string)row[1]))];

        foreach ((string filters, string expected) in cases.Concat(cases.Reverse()))
        {
            var answer = await db.GetAsync("/users.json?orderBy=%22k%22" + filters);
            Assert.Equal((filters, expected), (filters, string.Join(',', LoopbackServer.Keys(answer.Body))));
        }
    }

    [StoreTheory]
    [InlineData("", "9,10,B,a,b,m,z")]
    [InlineData("&startAt=%22B%22&endAt=%22m%22", "B,a,b,m")]
    [InlineData("&limitToLast=2", "m,z")]
    [InlineData("&equalTo=%2210%22", "10")]
    public async Task OrderedByKey(string filters, string expected)
    {
        await using LoopbackServer db = await SeededAsync();

        var answer = await db.GetAsync("/users.json?orderBy=%22%24key%22" + filters);

        Assert.Equal(expected, string.Join(',', LoopbackServer.Keys(answer.Body)));
    }

    [StoreFact]
    public async Task EveryBoardMemberCanBeOrderedBy()
    {
        await using LoopbackServer db = await SeededAsync();

        foreach (string member in new[] { "k", "l", "f", "o", "t" })
        {
            var answer = await db.GetAsync($"/users.json?orderBy=%22{member}%22&limitToFirst=200");
            Assert.Equal(Records.Length, LoopbackServer.Keys(answer.Body).Length);
        }
    }

    [StoreTheory]
    [InlineData("/users.json?limitToFirst=2", "orderBy must be defined when other query parameters are defined")]
    [InlineData("/users.json?orderBy=%22n%22", "Index not defined, add \".indexOn\": \"n\", for path \"/users\", to the rules")]
    [InlineData("/users.json?orderBy=%22%24value%22", "Index not defined, add \".indexOn\": \".value\", for path \"/users\", to the rules")]
    [InlineData("/users/a.json?orderBy=%22k%22", "Index not defined, add \".indexOn\": \"k\", for path \"/users/a\", to the rules")]
    [InlineData("/users.json?orderBy=k", null)]
    [InlineData("/users.json?orderBy=%22k%22&limitToFirst=0", null)]
    [InlineData("/users.json?orderBy=%22k%22&limitToFirst=%22a%22", null)]
    [InlineData("/users.json?orderBy=%22k%22&limitToFirst=1&limitToLast=1", null)]
    [InlineData("/users.json?orderBy=%22k%22&equalTo=1&startAt=1", null)]
    [InlineData("/users.json?orderBy=%22k%22&startAt=%7B%7D", null)]
    [InlineData("/users.json?orderBy=%22%24key%22&startAt=5", null)]
    [InlineData("/users.json?shallow=true", null)]
    [InlineData("/users.json?print=loud", null)]
    [InlineData("/users.json?print=silent&print=silent", null)]
    [InlineData("/users.json?orderBy=%22%5Cud800%22", null)]
    [InlineData("/users.json?orderBy=%22%24key%22&equalTo=%22%5Cud800%22", null)]
    public async Task BadQueriesAnswer400(string path, string? message)
    {
        await using LoopbackServer db = await SeededAsync();

        var answer = await db.GetAsync(path);

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.StartsWith("{\"error\":", answer.Body, StringComparison.Ordinal);
        if (message is not null)
        {
            using var error = System.Text.Json.JsonDocument.Parse(answer.Body);
            Assert.Equal(message, error.RootElement.GetProperty("error").GetString());
        }
    }

    private async Task<LoopbackServer> SeededAsync()
    {
        LoopbackServer db = await LoopbackServer.StartAsync(store);
        foreach ((string id, double k) in Records)
        {
            await db.CreateAsync(id, k);
        }

        return db;
    }
}
