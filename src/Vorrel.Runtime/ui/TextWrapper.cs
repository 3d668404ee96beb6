namespace Vorrel.Runtime;

/// <summary>
/// Breaks text into lines at "\n" and, when a width is given, at spaces (a word too long stays whole). Lines
/// are slices of the text, so breaking allocates nothing.
/// </summary>
internal static class TextWrapper
{
    public static void Break(ReadOnlyMemory<char> text, float fontSize, bool bold, float width, ITextMeasurer measurer, List<ReadOnlyMemory<char>> into)
    {
        into.Clear();
        var rest = text;
        while (true)
        {
            int end = rest.Span.IndexOf('\n');
            BreakParagraph(end < 0 ? rest : rest[..end], fontSize, bold, width, measurer, into);
            if (end < 0)
            {
                return;
            }

            rest = rest[(end + 1)..];
        }
    }

    private static void BreakParagraph(ReadOnlyMemory<char> paragraph, float fontSize, bool bold, float width, ITextMeasurer measurer, List<ReadOnlyMemory<char>> into)
    {
        if (float.IsPositiveInfinity(width))
        {
            into.Add(paragraph);
            return;
        }

        var chars = paragraph.Span;
        int lineStart = 0;
        int lastBreak = -1;
        for (int i = 0; i <= chars.Length; i++)
        {
            if (i < chars.Length && chars[i] != ' ')
            {
                continue;
            }

            if (measurer.Measure(chars[lineStart..i], fontSize, bold) > width && lastBreak > lineStart)
            {
                into.Add(paragraph[lineStart..lastBreak]);
                lineStart = lastBreak + 1;
            }

            lastBreak = i;
        }

        into.Add(paragraph[lineStart..]);
    }
}
