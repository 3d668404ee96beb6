/*
 * Checks which record keys the server accepts in a path: the refused characters, the length limit
 * and the decoding of percent escapes. Each test starts its own server, and the tests run through
 * subclasses that supply the store.
 */
using System.Net;

namespace Vorrel.Scoreboard.Tests;

public abstract class KeyTests(StoreFixture store)
{
    /// <summary>
    /// Covers refused characters both raw and percent-encoded, the encoded slash in either letter
    /// case, control characters, and two paths without the .json ending.
    /// </summary>
    [StoreTheory]
    [InlineData("/users/a.b.json")]
    [InlineData("/users/a$b.json")]
    [InlineData("/users/a%24b.json")]
    [InlineData("/users/a%23b.json")]
    [InlineData("/users/a%5Bb.json")]
    [InlineData("/users/a%5Db.json")]
    [InlineData("/users/a%2Fb.json")]
    [InlineData("/users/a%2fb.json")]
    [InlineData("/users/a%00b.json")]
    [InlineData("/users/a%1Fb.json")]
    [InlineData("/users/a%7Fb.json")]
    [InlineData("/users.txt")]
    [InlineData("/users")]
    public async Task BadPathsAnswer400ForReadsAndWrites(string path)
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);

        var read = await db.GetAsync(path);
        // Carries a credential and a complete record, which leaves the path as the reason for
        // refusal.
        var write = await db.PutAsync(path, LoopbackServer.Record("x"));

        Assert.Equal(HttpStatusCode.BadRequest, read.Status);
        Assert.Equal(HttpStatusCode.BadRequest, write.Status);
    }

    [StoreFact]
    public async Task KeysMayHoldUpTo768Utf8Bytes()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        // This letter takes two bytes in UTF-8, so 384 of them fill exactly 768 bytes, and one
        // more "x" makes 769.
        string longest = new string('é', 384);
        string tooLong = longest + "x";

        // Reading a key that holds nothing still answers OK, so length alone decides here.
        Assert.Equal(HttpStatusCode.OK, (await db.GetAsync($"/users/{Uri.EscapeDataString(longest)}.json")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await db.GetAsync($"/users/{Uri.EscapeDataString(tooLong)}.json")).Status);
    }

    [StoreFact]
    public async Task EncodedKeysAreDecodedBeforeUse()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync(store);
        string id = "Jörg Müller";

        var put = await db.PutAsync($"/users/{Uri.EscapeDataString(id)}.json", LoopbackServer.Record(id));

        Assert.Equal(HttpStatusCode.OK, put.Status);
        // The listing must show the key in decoded form, not as it was escaped in the path.
        Assert.Equal([id], LoopbackServer.Keys((await db.GetAsync("/users.json")).Body));
    }
}
