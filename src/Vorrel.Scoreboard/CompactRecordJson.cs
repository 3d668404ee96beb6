using System.Buffers.Text;
using System.Text.Json;

namespace Vorrel.Scoreboard;

/// <summary>
/// A record's compact JSON formatted straight into bytes and handed to the writer whole. Checking and
/// writing member by member costs a board's listing about as much as reading its rows does; this covers
/// the usual record (whole results, texts with nothing to escape) and leaves any other to the writer,
/// so the bytes are the same either way.
/// </summary>
internal static class CompactRecordJson
{
    /// <summary>Room for the longest usual record: a 768-byte id twice, two 40-character texts, nine members.</summary>
    private const int MaxLength = 2048;

    public static bool TryWrite(Utf8JsonWriter writer, ReadOnlySpan<byte> n, int b, double k, double l, double f, double o,
        ReadOnlySpan<byte> i, ReadOnlySpan<byte> c, double t)
    {
        if (writer.Options.Indented || writer.Options.Encoder is not { } encoder
            || encoder.FindFirstCharacterToEncodeUtf8(n) >= 0 || encoder.FindFirstCharacterToEncodeUtf8(i) >= 0
            || encoder.FindFirstCharacterToEncodeUtf8(c) >= 0
            || !IsWhole(k) || !IsWhole(l) || !IsWhole(f) || !IsWhole(o) || !IsWhole(t))
        {
            return false;
        }

        Span<byte> json = stackalloc byte[MaxLength];
        int at = 0;
        bool formatted = Append(json, ref at, "{\"n\":\""u8) && Append(json, ref at, n)
            && Append(json, ref at, "\",\"b\":"u8) && Append(json, ref at, b)
            && Append(json, ref at, ",\"k\":"u8) && Append(json, ref at, (long)k)
            && Append(json, ref at, ",\"l\":"u8) && Append(json, ref at, (long)l)
            && Append(json, ref at, ",\"f\":"u8) && Append(json, ref at, (long)f)
            && Append(json, ref at, ",\"o\":"u8) && Append(json, ref at, (long)o)
            && Append(json, ref at, ",\"i\":\""u8) && Append(json, ref at, i)
            && Append(json, ref at, "\",\"c\":\""u8) && Append(json, ref at, c)
            && Append(json, ref at, "\",\"t\":"u8) && Append(json, ref at, (long)t)
            && Append(json, ref at, "}"u8);
        if (formatted)
        {
            writer.WriteRawValue(json[..at], skipInputValidation: true);
        }

        return formatted;
    }

    /// <summary>The results that go out in integer form (see <see cref="UserRecord.MaxResult"/>).</summary>
    private static bool IsWhole(double result) => double.IsInteger(result) && Math.Abs(result) <= UserRecord.MaxResult;

    private static bool Append(Span<byte> json, ref int at, ReadOnlySpan<byte> bytes)
    {
        if (!bytes.TryCopyTo(json[at..]))
        {
            return false;
        }

        at += bytes.Length;
        return true;
    }

    private static bool Append(Span<byte> json, ref int at, long number)
    {
        if (!Utf8Formatter.TryFormat(number, json[at..], out int written))
        {
            return false;
        }

        at += written;
        return true;
    }
}
