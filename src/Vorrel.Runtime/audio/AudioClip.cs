namespace Vorrel.Runtime;

/// <summary>
/// A named sound: mono float samples in -1..1 at <see cref="SampleRate"/>. Never changed after creation; its
/// samples may still be in the making on a worker thread, its length known from the start.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Task<float[]> samples;

    public AudioClip(string name, float[] samples)
        : this(name, samples.Length, Task.FromResult(samples))
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="making"/> delivers.</summary>
    public AudioClip(string name, int sampleCount, Task<float[]> making)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        samples = making;
    }

    public string Name { get; }

    /// <summary>Whether <see cref="Samples"/> can be read without waiting.</summary>
    public bool IsReady => samples.IsCompleted;

    /// <summary>The samples; waits for them while they are still being made.</summary>
    public ReadOnlySpan<float> Samples => samples.GetAwaiter().GetResult();

    public int SampleCount { get; }

    public float Duration => SampleCount / (float)SampleRate;

    public override string ToString() => Name;
}
