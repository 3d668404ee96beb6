namespace Vorrel.Runtime.Raylib;

/// <summary>The characters fonts are loaded with: printable ASCII, Latin-1 and Latin Extended-A (names
/// and countries), and a few symbols the game writes.</summary>
internal static class FontCodepoints
{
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

        codepoints.AddRange([0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713, 0x2715]);
        return [.. codepoints];
    }
}
