namespace Vorrel.Runtime;

/// <summary>
/// Text in the object's rectangle: font size, colour, bold, alignment, and wrapping at the rectangle's
/// width. Lines are broken once per change of text or layout, not every frame.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<string> lines = [];
    private string text = string.Empty;
    private LineLayoutKey laidOut;

    public Label() => Color = Color.FromHex("#1E2430");

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>Drawn instead of <see cref="Text"/> while set: a figure on its way to the value the text holds.</summary>
    public string? ShownText { get; set; }

    public float FontSize { get; set; } = 28f;

    public bool Bold { get; set; }

    /// <summary>Drawn in the display face the window has for titles (DejaVu Sans Bold where it has none); wrapped as bold.</summary>
    public bool Display { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines at spaces to fit the width; without it only "\n" breaks lines.</summary>
    public bool Wrap { get; set; }

    public override bool BlocksPointer { get; set; }

    /// <summary>The lines as drawn in a rectangle <paramref name="width"/> pixels wide.</summary>
    public IReadOnlyList<string> LinesFor(float width, ITextMeasurer measurer)
    {
        string drawn = ShownText ?? text;
        var key = new LineLayoutKey(drawn, FontSize, Bold, Wrap, Wrap ? width : 0f, measurer);
        if (key != laidOut)
        {
            laidOut = key;
            TextWrapper.Break(drawn, FontSize, Bold, Wrap ? width : float.PositiveInfinity, measurer, lines);
        }

        return lines;
    }

    private readonly record struct LineLayoutKey(string? Text, float FontSize, bool Bold, bool Wrap, float Width, ITextMeasurer? Measurer);
}
