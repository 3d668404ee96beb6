/*
 * Lets an interpolated string passed to a label's text setters go piece by piece into the label's
 * spare buffer; the setter then compares it with the current text and swaps buffers only on a
 * change.
 */
using System.Runtime.CompilerServices;

namespace Vorrel.Runtime;

/// <summary>Writes an interpolated string into a <see cref="Label"/>'s own buffer; see <see cref="Label.SetText"/>.</summary>
[InterpolatedStringHandler]
public readonly ref struct LabelTextWriter
{
    private const int RoomPerFigure = 11;
    private readonly Label label;

    public LabelTextWriter(int literalLength, int formattedCount, Label label)
    {
        this.label = label;
        // Only a starting size, as longer text grows the buffer: 7 literal characters and 2 values
        // reserve 7 + 22 = 29.
        label.BeginWriting(literalLength + (formattedCount * RoomPerFigure));
    }

    public void AppendLiteral(string value) => label.Write(value.AsSpan());

    public void AppendFormatted(string? value) => label.Write(value.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value) => label.Write(value);

    public void AppendFormatted<T>(T value) where T : ISpanFormattable => label.Write(value, default);

    public void AppendFormatted<T>(T value, string? format) where T : ISpanFormattable => label.Write(value, format);
}
