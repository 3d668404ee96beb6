/*
 * Checks how SnapshotReader turns a JSON answer into ordered children, without a server. The tests
 * pass JSON text, the child name to sort by and an optional limit, then compare the keys or read
 * member values.
 */
using Vorrel.Platform.Database;

namespace Vorrel.Platform.Tests.Database;

public sealed class SnapshotOrderTests
{
    /// <summary>
    /// The first case gives the order by kind: missing or null, false, true, numbers, strings,
    /// objects. Equal values fall back to the key: whole-number keys by size, so 9 precedes 10,
    /// then text, where 07 belongs because of its leading zero.
    /// </summary>
    [Theory]
    [InlineData("""{"s":{"k":"b"},"n2":{"k":5},"t":{"k":true},"o":{"k":{"x":1}},"m":{},"f":{"k":false},"n1":{"k":-5},"z":{"k":null},"s0":{"k":"B"}}""",
        "m z f t n1 n2 s0 s o")]
    [InlineData("""{"b":{"k":1},"10":{"k":1},"a":{"k":1},"9":{"k":1},"-3":{"k":1},"07":{"k":1}}""", "-3 9 10 07 a b")]
    [InlineData("""{"x":{"k":2.5},"y":{"k":-1e3},"w":{"k":2}}""", "y w x")]
    public void Children_come_in_the_database_order_whatever_order_the_answer_had(string json, string expected)
    {
        var snapshot = SnapshotReader.Read(json, "users", "k", limit: null);
        Assert.Equal(expected, string.Join(' ', snapshot.Children.Select(child => child.Key)));
    }

    [Fact]
    public void The_limit_keeps_the_first_children_in_order()
    {
        // Members are written from u299 down to u000 with k = -i, so u299 holds the lowest value,
        // -299. Keeping 200 leaves u299 to u100.
        var members = Enumerable.Range(0, 300).Reverse().Select(i => $"\"u{i:D3}\":{{\"k\":{-i}}}");
        var snapshot = SnapshotReader.Read("{" + string.Join(',', members) + "}", "users", "k", limit: 200);

        Assert.Equal(200, snapshot.Children.Count);
        Assert.Equal("u299", snapshot.Children[0].Key);
        Assert.Equal("u100", snapshot.Children[^1].Key);
    }

    /// <summary>
    /// The notation does not matter, only the value: -1e3 is the whole number -1000. A fraction, a
    /// quoted number or one beyond long fails and leaves 0 in the out value.
    /// </summary>
    [Theory]
    [InlineData("-5000", true, -5000L)]
    [InlineData("-3500.5", false, 0L)]
    [InlineData("-1e3", true, -1000L)]
    [InlineData("\"12\"", false, 0L)]
    [InlineData("1e300", false, 0L)]
    public void Member_values_read_as_whole_numbers_only_when_they_are(string value, bool whole, long expected)
    {
        var snapshot = SnapshotReader.Read("{\"a\":{\"k\":" + value + ",\"n\":\"Ann\"}}", "users", "k", null);
        var member = snapshot.Children[0].Child("k")!;

        Assert.Equal(whole, member.TryGetWholeNumber(out long read));
        Assert.Equal(expected, read);
        Assert.Equal("Ann", snapshot.Children[0].Child("n")!.Text);
        Assert.Null(snapshot.Children[0].Child("b"));
    }
}
