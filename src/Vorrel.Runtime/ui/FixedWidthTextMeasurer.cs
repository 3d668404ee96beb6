namespace Vorrel.Runtime;

/// <summary>The headless measurer: every character is 0.55 (bold 0.6) of the font size wide.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.6f : 0.55f);
}
