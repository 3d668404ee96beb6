/*
 * Tags a stored value with its type so that PreferenceCache can answer a read of another type with
 * the default; each factory fills the matching field and leaves the others zero or null.
 */
namespace Vorrel.Game.Platform;

/// <summary>One stored preference: its type and the value of that type.</summary>
public readonly record struct PreferenceValue(PreferenceType Type, int IntValue, float FloatValue, string? StringValue)
{
    public static PreferenceValue OfInt(int value) => new(PreferenceType.Int, value, 0, null);

    public static PreferenceValue OfFloat(float value) => new(PreferenceType.Float, 0, value, null);

    public static PreferenceValue OfString(string value) => new(PreferenceType.String, 0, 0, value);

    /// <summary>
    /// Invariant culture writes 1.5 as "1.5" even where the local decimal sign is a comma.
    /// </summary>
    public override string ToString() => Type switch
    {
        PreferenceType.Int => IntValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceType.Float => FloatValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => StringValue ?? "",
    };
}
