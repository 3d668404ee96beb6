using System.Net;

namespace Vorrel.Scoreboard.Tests;

public sealed class KeyTests
{
    [Fact]
    public void KeysSortIntegersFirstNumericallyThenTextByCodeUnit()
    {
        string[] ordered = ["-2147483648", "-12", "-1", "0", "7", "42", "2147483647", "-0", "007", "2147483648",
            "A", "Z", "_", "a", "\uD83D\uDE00x", "\uFFFF"];

        for (int i = 0; i + 1 < ordered.Length; i++)
        {
            Assert.True(KeyOrder.Compare(ordered[i], ordered[i + 1]) < 0, $"{ordered[i]} before {ordered[i + 1]}");
        }
    }

    [Theory]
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
        await using LoopbackServer db = await LoopbackServer.StartAsync();

        var read = await db.GetAsync(path);
        var write = await db.PutAsync(path, LoopbackServer.Record("x"));

        Assert.Equal(HttpStatusCode.BadRequest, read.Status);
        Assert.Equal(HttpStatusCode.BadRequest, write.Status);
    }

    [Fact]
    public async Task KeysMayHoldUpTo768Utf8Bytes()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync();
        string longest = new string('é', 384);
        string tooLong = longest + "x";

        Assert.Equal(HttpStatusCode.OK, (await db.GetAsync($"/users/{Uri.EscapeDataString(longest)}.json")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await db.GetAsync($"/users/{Uri.EscapeDataString(tooLong)}.json")).Status);
    }

    [Fact]
    public async Task EncodedKeysAreDecodedBeforeUse()
    {
        await using LoopbackServer db = await LoopbackServer.StartAsync();
        string id = "Jörg Müller";

        var put = await db.PutAsync($"/users/{Uri.EscapeDataString(id)}.json", LoopbackServer.Record(id));

        Assert.Equal(HttpStatusCode.OK, put.Status);
        Assert.Equal([id], LoopbackServer.Keys((await db.GetAsync("/users.json")).Body));
    }

    [Fact]
    public void PushKeysStrictlyIncreaseWithinOneMillisecond()
    {
        var keys = new PushKeys(new FrozenClock());
        string previous = keys.Next();
        for (int i = 0; i < 1000; i++)
        {
            string next = keys.Next();
            Assert.Equal(20, next.Length);
            Assert.True(string.CompareOrdinal(previous, next) < 0);
            previous = next;
        }
    }

    private sealed class FrozenClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);
    }
}
