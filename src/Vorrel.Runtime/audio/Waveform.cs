namespace Vorrel.Runtime;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise from the synthesiser's own seeded generator.</summary>
    Noise,
}
