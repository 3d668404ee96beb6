/*
 * Checks the order of keys, both in KeyOrder's comparison and in the run of keys that PushKeys
 * generates.
 */
namespace Vorrel.Scoreboard.Tests;

public sealed class KeyOrderTests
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

    [Fact]
    public void PushKeysStrictlyIncreaseWithinOneMillisecond()
    {
        // The clock stands still, so time can't be what makes the keys grow.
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
