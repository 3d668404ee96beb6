namespace Vorrel.Runtime;

/// <summary>A named sound: mono float samples in -1..1 at <see cref="SampleRate"/>. Never changed after creation.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly float[] samples;

    public AudioClip(string name, float[] samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        this.samples = samples;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    public float Duration => samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
