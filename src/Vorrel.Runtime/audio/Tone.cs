namespace Vorrel.Runtime;

/// <summary>
/// One voice of a synthesised clip: a waveform gliding from <see cref="Frequency"/> to
/// <see cref="EndFrequency"/>, shaped by an envelope, optionally through a low-pass filter.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Hertz at the start; ignored by noise.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Hertz at the end of the note (exponential glide); 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds from the clip's start.</summary>
    public float Start { get; init; }

    public float Length { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.2f);

    public float Volume { get; init; } = 1f;

    /// <summary>Cut-off in hertz of a one-pole low-pass filter; 0 leaves the voice unfiltered.</summary>
    public float LowPass { get; init; }
}
