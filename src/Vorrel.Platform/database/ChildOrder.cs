/*
 * Sorts JSON children by one member of their values, with the key as tie-breaker. Compare ranks
 * both members by kind first, compares values only within the same kind, and falls back to
 * CompareKeys when they are equal. CompareKeys can also be used alone to order by key.
 */
using System.Globalization;
using System.Text.Json;

namespace Vorrel.Platform.Database;

/// <summary>
/// The database's order of children by one member: missing or null first, then false, true, numbers
/// ascending, strings by UTF-16 code units, then objects; ties by key, integer keys first.
/// </summary>
internal static class ChildOrder
{
    public static int Compare(JsonProperty a, JsonProperty b, string member)
    {
        JsonElement? left = Member(a.Value, member);
        JsonElement? right = Member(b.Value, member);
        int byRank = Rank(left).CompareTo(Rank(right));
        if (byRank != 0)
        {
            return byRank;
        }

        // Equal ranks mean equal kinds here, except that null and missing share rank 0 and objects
        // and arrays share rank 5; those pairs compare as 0 and go on to the keys.
        int byValue = left is { } l && right is { } r ? CompareValues(l, r) : 0;
        return byValue != 0 ? byValue : CompareKeys(a.Name, b.Name);
    }

    public static int CompareKeys(string a, string b)
    {
        bool aNumber = TryInteger(a, out int aValue);
        bool bNumber = TryInteger(b, out int bValue);
        if (aNumber && bNumber)
        {
            return aValue.CompareTo(bValue);
        }

        // Integer keys compare by value, so "9" comes before "10", and both come before "a".
        return aNumber ? -1 : bNumber ? 1 : string.CompareOrdinal(a, b);
    }

    private static JsonElement? Member(JsonElement child, string member) =>
        child.ValueKind == JsonValueKind.Object && child.TryGetProperty(member, out JsonElement value) ? value : null;

    private static int Rank(JsonElement? value) => value?.ValueKind switch
    {
        null or JsonValueKind.Null or JsonValueKind.Undefined => 0,
        JsonValueKind.False => 1,
        JsonValueKind.True => 2,
        JsonValueKind.Number => 3,
        JsonValueKind.String => 4,
        _ => 5,
    };

    private static int CompareValues(JsonElement a, JsonElement b) => a.ValueKind switch
    {
        JsonValueKind.Number => a.GetDouble().CompareTo(b.GetDouble()),
        JsonValueKind.String => string.CompareOrdinal(a.GetString(), b.GetString()),
        _ => 0,
    };

    /// <summary>
    /// The round trip accepts only the plain spelling: "7" is an integer key, but "007" parses to
    /// 7, prints as "7" and so stays text. Keys outside the int range, such as "2147483648", are
    /// text as well.
    /// </summary>
    private static bool TryInteger(string key, out int value) =>
        int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
        && value.ToString(CultureInfo.InvariantCulture) == key;
}
