/*
 * Checks, over HTTP against a loopback server, which writes to a player's record the scoreboard
 * accepts. Well-formed JSON that breaks the record's rules must get 401, while a request that is
 * malformed in itself must get 400. Both kinds of refusal are followed by a read that shows the
 * stored data as it was. Two further tests pin the accepted edges: whole numbers down to -2^53 and
 * text of forty characters. Each test starts its own server on the shared store fixture, and most
 * bodies are made by altering one member of a single valid record.
 */
using System.Net;

namespace Vorrel.Scoreboard.Tests;

/// <summary>
/// Being abstract, the class is not run by xUnit itself; a derived class inherits the tests and
/// supplies the store they run on.
/// </summary>
public abstract class ValidationTests(StoreFixture store)
{
    /// <summary>
    /// The cases below edit this text with exact, ordinal replacements. Replace returns its input
    /// unchanged when nothing matches, so respacing or reordering members here can turn a broken
    /// case into a valid record.
    /// </summary>
    private const string Valid = """{"n":"Ann","b":1,"k":-100,"l":-2,"f":-3,"o":-4,"i":"p1","c":"India","t":-5}""";

    /// <summary>
    /// The numeric cases sit close to the limits. -9007199254740994 is the first double past -2^53,
    /// as ...993 has no double of its own; -3.4e38 still fits a single but lies far past 2^53, and
    /// -1e39 fits no single.
    /// </summary>
    public static TheoryData<string, string> BrokenRecords => new()
    {
        { "missing member", """{"n":"Ann","b":1,"k":-100,"l":-2,"f":-3,"o":-4,"i":"p1","c":"India"}""" },
        { "extra member", """{"n":"Ann","b":1,"k":-100,"l":-2,"f":-3,"o":-4,"i":"p1","c":"India","t":-5,"x":1}""" },
        { "id other than the key", """{"n":"Ann","b":1,"k":-100,"l":-2,"f":-3,"o":-4,"i":"p2","c":"India","t":-5}""" },
        { "name of 41 characters", Valid.Replace("\"Ann\"", "\"" + new string('a', 41) + "\"", StringComparison.Ordinal) },
        { "country of 41 characters", Valid.Replace("\"India\"", "\"" + new string('c', 41) + "\"", StringComparison.Ordinal) },
        { "name with a NUL", Valid.Replace("\"Ann\"", "\"A\\u0000nn\"", StringComparison.Ordinal) },
        { "name not a string", Valid.Replace("\"Ann\"", "5", StringComparison.Ordinal) },
        { "ball 0", Valid.Replace("\"b\":1", "\"b\":0", StringComparison.Ordinal) },
        { "ball 9", Valid.Replace("\"b\":1", "\"b\":9", StringComparison.Ordinal) },
        { "ball not whole", Valid.Replace("\"b\":1", "\"b\":1.5", StringComparison.Ordinal) },
        { "ball as text", Valid.Replace("\"b\":1", "\"b\":\"1\"", StringComparison.Ordinal) },
        { "result as text", Valid.Replace("\"k\":-100", "\"k\":\"-100\"", StringComparison.Ordinal) },
        { "result beyond single precision", Valid.Replace("\"k\":-100", "\"k\":-1e39", StringComparison.Ordinal) },
        { "result the lowest single", Valid.Replace("\"k\":-100", "\"k\":-3.4e38", StringComparison.Ordinal) },
        { "result beyond 2^53", Valid.Replace("\"k\":-100", "\"k\":-9007199254740994", StringComparison.Ordinal) },
        { "result not whole", Valid.Replace("\"l\":-2", "\"l\":-2.5", StringComparison.Ordinal) },
        { "result a boolean", Valid.Replace("\"t\":-5", "\"t\":true", StringComparison.Ordinal) },
        { "nested object", Valid.Replace("\"c\":\"India\"", "\"c\":{\"x\":\"India\"}", StringComparison.Ordinal) },
        { "a scalar", "42" },
        { "an array", "[1,2]" },
    };

    [StoreTheory]
    [MemberData(nameof(BrokenRecords))]
    public async Task BrokenRecordsAreDeniedAndChangeNothing(string why, string body)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        // The stored result is -7 while the bodies mostly carry -100, so a write that slipped
        // through would show in the comparison at the end.
        await db.CreateAsync("p1", k: -7);
        string before = (await db.GetAsync("/users.json")).Body;

        var put = await db.PutAsync("/users/p1.json", body);
        // The id is renamed along with the key, so creating a record is refused for the case's own
        // defect and not for a mismatched id. The "p2" case has no "p1" to rename and stays
        // mismatched.
        var created = await db.PutAsync("/users/fresh.json", body.Replace("\"p1\"", "\"fresh\"", StringComparison.Ordinal));

        // Assert.True is used for its message, which names the failing case.
        Assert.True(put.Status == HttpStatusCode.Unauthorized, why);
        Assert.Equal("""{"error":"Permission denied"}""", put.Body);
        Assert.Equal(HttpStatusCode.Unauthorized, created.Status);
        Assert.Equal(before, (await db.GetAsync("/users.json")).Body);
    }

    /// <summary>
    /// In turn: a name of 41 characters, a ball number set to null, an unknown member, and an id
    /// that differs from the key. The patch is small, but it is judged by the record it would
    /// leave.
    /// </summary>
    [StoreTheory]
    [InlineData("""{"n":"12345678901234567890123456789012345678901"}""")]
    [InlineData("""{"b":null}""")]
    [InlineData("""{"zz":1}""")]
    [InlineData("""{"i":"p2"}""")]
    public async Task APatchThatWouldBreakTheRecordIsDenied(string patch)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        await db.CreateAsync("p1", k: -7);
        string before = (await db.GetAsync("/users/p1.json")).Body;

        var answer = await db.SendAsync(HttpMethod.Patch, LoopbackServer.WithAuth("/users/p1.json"), patch);

        Assert.Equal(HttpStatusCode.Unauthorized, answer.Status);
        Assert.Equal(before, (await db.GetAsync("/users/p1.json")).Body);
    }

    [StoreFact]
    public async Task ResultsMayBeAnyWholeNumberUpTo2Pow53AndComeBackInIntegerForm()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        // Takes the lowest accepted result, exactly -2^53, and a whole number written with a
        // fraction and an exponent: -1.0e3 must read back as -1000.
        string record = Valid.Replace("\"k\":-100", "\"k\":-9007199254740992", StringComparison.Ordinal)
            .Replace("\"t\":-5", "\"t\":-1.0e3", StringComparison.Ordinal);

        Assert.Equal(HttpStatusCode.OK, (await db.PutAsync("/users/p1.json", record)).Status);
        Assert.Equal("-9007199254740992", (await db.GetAsync("/users/p1/k.json")).Body);
        Assert.Equal("-1000", (await db.GetAsync("/users/p1/t.json")).Body);
    }

    [StoreFact]
    public async Task TextLimitsCountCharactersAndAllowFortyOfThem()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        // Forty of these take 80 bytes in UTF-8, so a limit counted in bytes would refuse the
        // name. The empty country shows that text has no minimum length there.
        string forty = new('é', 40);

        var answer = await db.PutAsync("/users/p1.json", LoopbackServer.Record("p1", n: forty, c: ""));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal($"\"{forty}\"", (await db.GetAsync("/users/p1/n.json")).Body);
    }

    /// <summary>
    /// Where the body is Valid, the path alone is at fault: an unknown query parameter or no .json
    /// ending. The doubled backslashes send lone surrogates as JSON escapes, so the request text
    /// itself stays plain ASCII.
    /// </summary>
    public static TheoryData<string, string> BadRequests => new()
    {
        { "/users/p1.json", "{not json" },
        { "/users/p1.json", "" },
        { "/users/p1.json", """{"n.x":"Ann"}""" },
        { "/users/p1.json", """{"n":{"a#b":1}}""" },
        { "/users/p1.json", new string('[', 40) + new string(']', 40) },
        { "/users/p1.json", "\"" + new string('x', 64 * 1024) + "\"" },
        { "/users/p1.json?orderBy=%22k%22&bogus=1", Valid },
        { "/users/p1.json", Valid.Replace("\"Ann\"", "\"\\ud800\"", StringComparison.Ordinal) },
        { "/users/p1.json", Valid.Replace("\"Ann\"", "\"A\\udc00nn\"", StringComparison.Ordinal) },
        { "/users/p1.json", """{"\ud83d":1}""" },
        { "/users/p1.json", Valid.Replace("\"n\":\"Ann\"", "\"n\":\"Ann\",\"n\":\"Bob\"", StringComparison.Ordinal) },
        { "/users/p1.json", """{"n":{"x":1,"x":2}}""" },
        { "/users/p1", Valid },
    };

    [StoreTheory]
    [MemberData(nameof(BadRequests))]
    public async Task MalformedWritesAnswer400AndChangeNothing(string path, string body)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);

        var put = await db.PutAsync(path, body);
        var patch = await db.SendAsync(HttpMethod.Patch, LoopbackServer.WithAuth(path), body);

        Assert.All(new[] { put, patch }, answer =>
        {
            Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
            Assert.StartsWith("{\"error\":", answer.Body, StringComparison.Ordinal);
        });
        // No record is created in this test, so the whole collection must still read as null after
        // both writes.
        Assert.Equal("null", (await db.GetAsync("/users.json")).Body);
    }
}
