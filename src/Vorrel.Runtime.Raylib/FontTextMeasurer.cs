namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Measures with DejaVu Sans at the reference size, so layout (wrapping, caret, alignment) is the same at
/// every window scale.
/// </summary>
internal sealed class FontTextMeasurer(TextPainter text) : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> line, float fontSize, bool bold)
    {
        int size = Math.Max(1, (int)MathF.Round(fontSize));
        return text.Measure(line, size, bold, exact: true) * (fontSize / size);
    }
}
