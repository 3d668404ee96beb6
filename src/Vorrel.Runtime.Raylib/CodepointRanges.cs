/*
 * Parses hexadecimal ranges once into a sorted array, then answers membership by binary search;
 * FallbackFace.Covers relies on it.
 */
using System.Globalization;

namespace Vorrel.Runtime.Raylib;

/// <summary>A set of characters as sorted, non-overlapping ranges, as fontconfig writes a charset.</summary>
internal sealed class CodepointRanges
{
    /// <summary>
    /// Both ends are inclusive.
    /// </summary>
    private readonly (int First, int Last)[] ranges;

    private CodepointRanges((int First, int Last)[] ranges) => this.ranges = ranges;

    /// <summary>Reads "20-7e a0-17f 192"; anything unreadable is left out.</summary>
    public static CodepointRanges Parse(string text)
    {
        var parsed = new List<(int, int)>();
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "20-7e" gives 0x20 to 0x7e; "192" has one part, which serves as both ends. Reversed
            // bounds are dropped.
            var bounds = part.Split('-');
            if (bounds.Length is 1 or 2 && Hex(bounds[0]) is { } first && Hex(bounds[^1]) is { } last && first <= last)
            {
                parsed.Add((first, last));
            }
        }

        // Tuples sort by First, then Last; Contains needs this order to discard half the ranges at
        // each step.
        parsed.Sort();
        return new([.. parsed]);
    }

    public bool Contains(int codepoint)
    {
        // For 0x41 in "20-7e a0-17f 192", the middle range starts too high, so high becomes 0 and
        // the first range matches. An empty set skips the loop.
        int low = 0;
        int high = ranges.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            if (codepoint < ranges[middle].First)
            {
                high = middle - 1;
            }
            else if (codepoint > ranges[middle].Last)
            {
                low = middle + 1;
            }
            else
            {
                return true;
            }
        }

        return false;
    }

    private static int? Hex(string text) =>
        int.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value) ? value : null;
}
