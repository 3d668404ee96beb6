/*
 * Checks that generated keys sort by the order in which they were made. A key has 20 characters:
 * the first eight encode the time in milliseconds, and the rest tells apart keys of the same
 * moment. ManualClock holds the time still, moves it on or sets it back, and TimePart works out
 * the expected prefix separately from the generator.
 */
using Vorrel.Platform.Database;

namespace Vorrel.Platform.Tests.Database;

public sealed class PushKeyGeneratorTests
{
    /// <summary>
    /// The 64 digits stand in ascending character code, and a digit's value is its index. That
    /// makes ordinal text order equal to numeric order for keys of the same length.
    /// </summary>
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";

    [Fact]
    public void Keys_made_in_one_millisecond_strictly_increase_and_carry_the_time()
    {
        var clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_123));
        var keys = new PushKeyGenerator(clock);

        // The clock stands still, so all 5000 keys share one time prefix and their order has to
        // come from the last 12 characters.
        var made = Enumerable.Range(0, 5000).Select(_ => keys.Next()).ToList();

        Assert.All(made, key => Assert.Equal(20, key.Length));
        Assert.All(made, key => Assert.All(key, c => Assert.Contains(c, Alphabet)));
        Assert.Equal(made.Count, made.Distinct().Count());
        for (int i = 1; i < made.Count; i++)
        {
            Assert.True(string.CompareOrdinal(made[i - 1], made[i]) < 0, $"{made[i - 1]} !< {made[i]}");
        }

        Assert.Equal(TimePart(1_700_000_000_123), made[0][..8]);
        Assert.All(made, key => Assert.Equal(made[0][..8], key[..8]));
    }

    [Fact]
    public void Keys_keep_increasing_when_time_moves_on_or_the_clock_steps_back()
    {
        var clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000));
        var keys = new PushKeyGenerator(clock);
        string first = keys.Next();
        clock.Now = clock.Now.AddMilliseconds(1);
        string later = keys.Next();
        // The clock now reads earlier than it did for both keys above, so a prefix taken straight
        // from it would sort before them.
        clock.Now = clock.Now.AddSeconds(-5);
        string afterStepBack = keys.Next();

        Assert.True(string.CompareOrdinal(first, later) < 0);
        Assert.Equal(TimePart(1_700_000_000_001), later[..8]);
        Assert.True(string.CompareOrdinal(later, afterStepBack) < 0);
    }

    [Fact]
    public void Random_parts_differ_between_generators()
    {
        var clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000));
        // Both generators read the same time, so only the part after the first eight characters
        // can differ.
        Assert.NotEqual(new PushKeyGenerator(clock).Next()[8..], new PushKeyGenerator(clock).Next()[8..]);
    }

    /// <summary>
    /// Writes the time in base 64, filling eight digits from the right and padding with "-", the
    /// digit for zero. For example, 65 is 1 times 64 plus 1, which gives "------00", because "0"
    /// has index 1.
    /// </summary>
    private static string TimePart(long milliseconds)
    {
        var digits = new char[8];
        for (int i = 7; i >= 0; i--)
        {
            digits[i] = Alphabet[(int)(milliseconds % 64)];
            milliseconds /= 64;
        }

        return new string(digits);
    }
}
