using System.Buffers.Binary;

namespace Vorrel.Scoreboard;

/// <summary>
/// Keys sort with 32-bit integer keys first (numerically), then all other keys by UTF-16 code units.
/// The sort key is a byte string whose plain byte order is exactly that order, so SQLite can index it
/// without a custom collation.
/// </summary>
internal static class KeyOrder
{
    public static byte[] SortKey(string key)
    {
        if (TryParseIntegerKey(key, out int number))
        {
            byte[] integer = new byte[5];
            BinaryPrimitives.WriteUInt32BigEndian(integer.AsSpan(1), unchecked((uint)number ^ 0x8000_0000u));
            return integer;
        }

        byte[] text = new byte[1 + (2 * key.Length)];
        text[0] = 1;
        for (int i = 0; i < key.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(text.AsSpan(1 + (2 * i)), key[i]);
        }

        return text;
    }

    public static int Compare(string left, string right) =>
        SortKey(left).AsSpan().SequenceCompareTo(SortKey(right));

    /// <summary>Only the canonical decimal form counts ("7", "-12"; not "07", "-0", "+7").</summary>
    private static bool TryParseIntegerKey(string key, out int number)
    {
        number = 0;
        int digitsStart = key.StartsWith('-') ? 1 : 0;
        if (key.Length == digitsStart || key.Length - digitsStart > 10)
        {
            return false;
        }

        for (int i = digitsStart; i < key.Length; i++)
        {
            if (!char.IsAsciiDigit(key[i]))
            {
                return false;
            }
        }

        bool leadingZero = key[digitsStart] == '0' && (key.Length - digitsStart > 1 || digitsStart == 1);
        return !leadingZero && int.TryParse(key, System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out number);
    }
}
