using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vorrel.Runtime;

/// <summary>
/// Text in the object's rectangle: font size, colour, bold, alignment, and wrapping at the rectangle's
/// width. Lines are broken once per change of text or layout, not every frame, and are slices of the text.
/// </summary>
public sealed class Label : Graphic
{
    // Room for a few lines from the start, so a label first drawn mid-play (a popup's) grows no list.
    private readonly List<ReadOnlyMemory<char>> lines = new(4);
    private string text = string.Empty;
    private string? shownText;
    private LineLayoutKey laidOut;
    private int changes;

    // Text written by SetText: the characters shown, and the next ones being written.
    private char[] written = [];
    private char[] writing = [];
    private int writtenLength = -1;
    private int writingLength;

    // Shown text written by SetShownText; empty until first used, then as long as the two above.
    private char[] shown = [];
    private int shownLength = -1;

    public Label() => Color = Color.FromHex("#1E2430");

    public string Text
    {
        get
        {
            if (writtenLength >= 0)
            {
                // Read back as a string once, for callers that want one; drawing reads the characters.
                text = new string(written, 0, writtenLength);
                writtenLength = -1;
            }

            return text;
        }

        set
        {
            value ??= string.Empty;
            if (writtenLength >= 0 || !string.Equals(text, value, StringComparison.Ordinal))
            {
                changes++;
            }

            text = value;
            writtenLength = -1;
        }
    }

    /// <summary>The text's characters as they are now; unlike <see cref="Text"/> it makes no string of text written by <see cref="SetText"/>.</summary>
    public ReadOnlySpan<char> TextSpan => writtenLength >= 0 ? written.AsSpan(0, writtenLength) : text.AsSpan();

    /// <summary>Drawn instead of <see cref="Text"/> while set: a figure on its way to the value the text holds.</summary>
    public string? ShownText
    {
        get
        {
            if (shownLength >= 0)
            {
                shownText = new string(shown, 0, shownLength);
                shownLength = -1;
            }

            return shownText;
        }

        set
        {
            if (shownLength >= 0 || !string.Equals(shownText, value, StringComparison.Ordinal))
            {
                changes++;
            }

            shownText = value;
            shownLength = -1;
        }
    }

    public float FontSize { get; set; } = 28f;

    public bool Bold { get; set; }

    /// <summary>Drawn in the display face the window has for titles (DejaVu Sans Bold where it has none); wrapped as bold.</summary>
    public bool Display { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines at spaces to fit the width; without it only "\n" breaks lines.</summary>
    public bool Wrap { get; set; }

    public override bool BlocksPointer { get; set; }

    /// <summary>
    /// Sets the text from an interpolated string written straight into the label's own buffer, numbers in the
    /// invariant culture: a score or counter that changes every frame allocates nothing.
    /// </summary>
    public void SetText([InterpolatedStringHandlerArgument("")] ref LabelTextWriter text)
    {
        var next = writing.AsSpan(0, writingLength);
        if (writtenLength >= 0 && next.SequenceEqual(written.AsSpan(0, writtenLength)))
        {
            return;
        }

        (written, writing) = (writing, written);
        writtenLength = writingLength;
        changes++;
    }

    /// <summary>Sets <see cref="ShownText"/> the way <see cref="SetText"/> sets the text: into the label's own buffer.</summary>
    public void SetShownText([InterpolatedStringHandlerArgument("")] ref LabelTextWriter text)
    {
        var next = writing.AsSpan(0, writingLength);
        if (shownLength >= 0 && next.SequenceEqual(shown.AsSpan(0, shownLength)))
        {
            return;
        }

        if (shown.Length != writing.Length)
        {
            shown = new char[writing.Length];
        }

        (shown, writing) = (writing, shown);
        shownLength = writingLength;
        shownText = null;
        changes++;
    }

    /// <summary>
    /// Makes room for texts and shown texts of <paramref name="characters"/> now, when the label is built, so
    /// that the first ones written mid-play (a panel's counting figure) allocate nothing.
    /// </summary>
    public void ReserveText(int characters)
    {
        int size = Math.Max(characters, writing.Length);
        Array.Resize(ref writing, size);
        Array.Resize(ref written, size);
        Array.Resize(ref shown, size);

        // The lines are slices of the old buffers: lay them out again from the new ones.
        changes++;
    }

    /// <summary>The lines as drawn in a rectangle <paramref name="width"/> pixels wide.</summary>
    public IReadOnlyList<ReadOnlyMemory<char>> LinesFor(float width, ITextMeasurer measurer)
    {
        var key = new LineLayoutKey(changes, FontSize, Bold, Wrap, Wrap ? width : 0f, measurer);
        if (key != laidOut)
        {
            laidOut = key;
            var drawn = shownLength >= 0 ? shown.AsMemory(0, shownLength)
                : shownText?.AsMemory() ?? (writtenLength >= 0 ? written.AsMemory(0, writtenLength) : text.AsMemory());
            TextWrapper.Break(drawn, FontSize, Bold, Wrap ? width : float.PositiveInfinity, measurer, lines);
        }

        return lines;
    }

    /// <summary>Starts writing the next text; <paramref name="sizeHint"/> characters are room enough for most.</summary>
    internal void BeginWriting(int sizeHint)
    {
        writingLength = 0;
        Reserve(sizeHint);
    }

    internal void Write(ReadOnlySpan<char> part)
    {
        Reserve(part.Length);
        part.CopyTo(writing.AsSpan(writingLength));
        writingLength += part.Length;
    }

    internal void Write<T>(T value, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(writing.AsSpan(writingLength), out written, format, CultureInfo.InvariantCulture))
        {
            Reserve(writing.Length + 16);
        }

        writingLength += written;
    }

    private void Reserve(int more)
    {
        if (writingLength + more > writing.Length)
        {
            Array.Resize(ref writing, Math.Max(writingLength + more, Math.Max(16, writing.Length * 2)));

            // The buffers swap on every change: grown together, none needs growing on the next one.
            Array.Resize(ref written, writing.Length);
            if (shown.Length > 0)
            {
                Array.Resize(ref shown, writing.Length);
            }
        }
    }

    private readonly record struct LineLayoutKey(int Changes, float FontSize, bool Bold, bool Wrap, float Width, ITextMeasurer? Measurer);
}
