namespace Vorrel.Runtime;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/>, both included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public static implicit operator FloatRange(float value) => Constant(value);

    public float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
