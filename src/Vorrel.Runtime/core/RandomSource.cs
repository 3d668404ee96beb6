namespace Vorrel.Runtime;

/// <summary>The one source of randomness of a host; seeded in tests and replays.</summary>
public sealed class RandomSource(int seed)
{
#pragma warning disable CA5394 // game randomness, not security
    private readonly Random random = CreateSeeded(seed);

    public int Seed { get; } = seed;

    /// <summary>A whole number from <paramref name="from"/> up to but excluding <paramref name="to"/>.</summary>
    public int Range(int from, int to) => to <= from ? from : random.Next(from, to);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public float Range(float from, float to)
    {
        // Drawing 2^24 + 1 evenly spaced steps lets both ends come up.
        const int steps = 1 << 24;
        float t = random.Next(steps + 1) / (float)steps;
        return from + ((to - from) * t);
    }

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public float Value => Range(0f, 1f);

#pragma warning disable RS0030 // the one sanctioned construction: seeded, owned by the host
    private static Random CreateSeeded(int seed) => new(seed);
#pragma warning restore RS0030
#pragma warning restore CA5394
}
