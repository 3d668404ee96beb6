namespace Vorrel.Runtime.Raylib;

/// <summary>The characters fonts are loaded with: printable ASCII, Latin-1 and Latin Extended-A (names
/// and countries), and a few symbols the game writes.</summary>
internal static class FontCodepoints
{
    private static readonly int[] Symbols = [0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713, 0x2715];

    public static int[] Build()
    {
        var codepoints = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++)
        {
            codepoints.Add(c);
        }

        for (int c = 0xA0; c <= 0x17F; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange(Symbols);
        return [.. codepoints];
    }

    /// <summary>Whether <paramref name="codepoint"/> is among the characters of <see cref="Build"/>.</summary>
    public static bool Contains(int codepoint) =>
        codepoint is (>= 0x20 and <= 0x7E) or (>= 0xA0 and <= 0x17F) || Array.IndexOf(Symbols, codepoint) >= 0;

    /// <summary>True when every character of <paramref name="text"/> is drawn by the main font (the common case).</summary>
    public static bool AllIn(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (!Contains(c))
            {
                return false;
            }
        }

        return true;
    }
}
