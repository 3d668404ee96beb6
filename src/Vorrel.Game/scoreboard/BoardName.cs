using System.Globalization;
using System.Text;
using Vorrel.Runtime;

namespace Vorrel.Game.Scoreboard;

/// <summary>
/// A player's name as a board row shows it: on one line, in its own cell. Anyone can name themselves
/// anything, so control characters (line breaks among them), bidirectional overrides and broken
/// surrogates are not drawn, and a name too wide for the cell ends in "…".
/// </summary>
public static class BoardName
{
    public const string Ellipsis = "…";

    public static string Fit(string name, float width, float fontSize, bool bold, ITextMeasurer measurer)
    {
        var shown = Clean(name);
        if (measurer.Measure(shown, fontSize, bold) <= width)
        {
            return shown;
        }

        // Whole text elements only, so no letter loses its accent and no emoji is cut in half.
        var ends = StringInfo.ParseCombiningCharacters(shown);
        for (int count = ends.Length - 1; count > 0; count--)
        {
            var candidate = shown[..ends[count]].TrimEnd() + Ellipsis;
            if (measurer.Measure(candidate, fontSize, bold) <= width)
            {
                return candidate;
            }
        }

        return Ellipsis;
    }

    /// <summary>The name without the characters that would draw outside its row or reorder the row.</summary>
    public static string Clean(string name)
    {
        var kept = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            // Invalid UTF-16 (a lone surrogate) enumerates as the replacement character.
            if (!Rune.IsControl(rune) && !IsBidiControl(rune.Value) && rune != Rune.ReplacementChar)
            {
                kept.Append(rune.ToString());
            }
        }

        return kept.ToString();
    }

    // Embeddings, overrides, isolates and the directional marks.
    private static bool IsBidiControl(int c) => c is (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069) or 0x200E or 0x200F or 0x061C;
}
