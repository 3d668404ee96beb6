namespace Vorrel.Runtime;

/// <summary>Measures text in the UI font; the window host sets one that uses the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width in pixels of <paramref name="text"/> on one line.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
