namespace Vorrel.Runtime;

/// <summary>Breaks text into lines at "\n" and, when a width is given, at spaces (a word too long stays whole).</summary>
internal static class TextWrapper
{
    public static void Break(string text, float fontSize, bool bold, float width, ITextMeasurer measurer, List<string> into)
    {
        into.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (float.IsPositiveInfinity(width))
            {
                into.Add(paragraph);
                continue;
            }

            int lineStart = 0;
            int lastBreak = -1;
            for (int i = 0; i <= paragraph.Length; i++)
            {
                bool atEnd = i == paragraph.Length;
                if (!atEnd && paragraph[i] != ' ')
                {
                    continue;
                }

                if (measurer.Measure(paragraph.AsSpan(lineStart, i - lineStart), fontSize, bold) > width && lastBreak > lineStart)
                {
                    into.Add(paragraph[lineStart..lastBreak]);
                    lineStart = lastBreak + 1;
                }

                lastBreak = i;
            }

            into.Add(paragraph[lineStart..]);
        }
    }
}
