using System.Globalization;

namespace Vorrel.Game.Platform;

/// <summary>
/// A read-only copy of one place in the database: its key, its value as text when it is a plain value, and
/// its children in the order the query gave them.
/// </summary>
public sealed class DataSnapshot(string key, string? text, bool isNumber, IReadOnlyList<DataSnapshot> children)
{
    public string Key { get; } = key;

    /// <summary>The value as text (a number as written, a string without quotes), or null for none.</summary>
    public string? Text { get; } = text;

    public bool IsNumber { get; } = isNumber;

    public IReadOnlyList<DataSnapshot> Children { get; } = children;

    public bool HasChildren => Children.Count > 0;

    /// <summary>The child named <paramref name="name"/>, or null when it has no value.</summary>
    public DataSnapshot? Child(string name)
    {
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i].Key == name)
            {
                return Children[i];
            }
        }

        return null;
    }

    /// <summary>The value as a whole number, when it is a number without a fraction that fits 64 bits.</summary>
    public bool TryGetWholeNumber(out long value)
    {
        value = 0;
        if (!IsNumber || !double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            || !double.IsFinite(number) || Math.Floor(number) != number || Math.Abs(number) >= 9.2e18)
        {
            return false;
        }

        value = (long)number;
        return true;
    }
}
