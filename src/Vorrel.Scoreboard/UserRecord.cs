using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorrel.Scoreboard;

/// <summary>One player's record under "users", with its members in their wire order.</summary>
internal sealed record UserRecord(string N, int B, double K, double L, double F, double O, string I, string C, double T)
{
    public const string Table = "users";
    public const int MaxTextLength = 40;

    /// <summary>2^53: every whole number up to it is exact in a double, and so in every client.</summary>
    public const double MaxResult = 9007199254740992;

    /// <summary>The members in wire order.</summary>
    public static readonly string[] Members = ["n", "b", "k", "l", "f", "o", "i", "c", "t"];

    /// <summary>The members' names ready for the writer, which then need not check them on every record.</summary>
    private static readonly JsonEncodedText[] Names = [.. Members.Select(member => JsonEncodedText.Encode(member))];

    /// <summary>The members a board orders by; each has an index.</summary>
    public static readonly string[] IndexedMembers = ["k", "l", "f", "o", "t"];

    /// <summary>Checks a record as it would stand after a write; null when it breaks a rule.</summary>
    public static UserRecord? Validate(string id, JsonNode? node)
    {
        if (node is not JsonObject record || record.Count != Members.Length)
        {
            return null;
        }

        foreach (KeyValuePair<string, JsonNode?> member in record)
        {
            if (Array.IndexOf(Members, member.Key) < 0)
            {
                return null;
            }
        }

        string? name = Text(record["n"]);
        string? ownId = Text(record["i"]);
        string? country = Text(record["c"]);
        int? ball = Ball(record["b"]);
        double? k = Result(record["k"]), l = Result(record["l"]), f = Result(record["f"]);
        double? o = Result(record["o"]), t = Result(record["t"]);
        if (name is null || country is null || ownId != id || ball is null
            || k is null || l is null || f is null || o is null || t is null)
        {
            return null;
        }

        return new UserRecord(name, ball.Value, k.Value, l.Value, f.Value, o.Value, id, country, t.Value);
    }

    public void WriteTo(Utf8JsonWriter writer)
    {
        int size = Encoding.UTF8.GetMaxByteCount(N.Length + I.Length + C.Length);
        byte[]? rented = size > 1024 ? ArrayPool<byte>.Shared.Rent(size) : null;
        Span<byte> text = rented ?? stackalloc byte[1024];
        int name = Encoding.UTF8.GetBytes(N, text);
        int id = Encoding.UTF8.GetBytes(I, text[name..]);
        int country = Encoding.UTF8.GetBytes(C, text[(name + id)..]);
        Write(writer, text[..name], B, K, L, F, O, text.Slice(name, id), text.Slice(name + id, country), T);
        if (rented is not null)
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>
    /// Writes a record from its members, the texts in UTF-8, so that a store can write a row from the text
    /// it holds without making a record of it first.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<byte> n, int b, double k, double l, double f, double o,
        ReadOnlySpan<byte> i, ReadOnlySpan<byte> c, double t)
    {
        if (!CompactRecordJson.TryWrite(writer, n, b, k, l, f, o, i, c, t))
        {
            WriteMembers(writer, n, b, k, l, f, o, i, c, t);
        }
    }

    /// <summary>The same JSON member by member, through the writer's own checks and escaping.</summary>
    public static void WriteMembers(Utf8JsonWriter writer, ReadOnlySpan<byte> n, int b, double k, double l, double f, double o,
        ReadOnlySpan<byte> i, ReadOnlySpan<byte> c, double t)
    {
        writer.WriteStartObject();
        writer.WriteString(Names[0], n);
        writer.WriteNumber(Names[1], b);
        WriteResult(writer, Names[2], k);
        WriteResult(writer, Names[3], l);
        WriteResult(writer, Names[4], f);
        WriteResult(writer, Names[5], o);
        writer.WriteString(Names[6], i);
        writer.WriteString(Names[7], c);
        WriteResult(writer, Names[8], t);
        writer.WriteEndObject();
    }

    /// <summary>Writes one member's value; false when the record has no such member.</summary>
    public bool WriteMember(string member, Utf8JsonWriter writer)
    {
        switch (member)
        {
            case "n": writer.WriteStringValue(N); break;
            case "b": writer.WriteNumberValue(B); break;
            case "k": WriteResultValue(writer, K); break;
            case "l": WriteResultValue(writer, L); break;
            case "f": WriteResultValue(writer, F); break;
            case "o": WriteResultValue(writer, O); break;
            case "i": writer.WriteStringValue(I); break;
            case "c": writer.WriteStringValue(C); break;
            case "t": WriteResultValue(writer, T); break;
            default: return false;
        }

        return true;
    }

    public byte[] ToUtf8Json()
    {
        using var buffer = new MemoryStream(192);
        using (var writer = new Utf8JsonWriter(buffer, JsonOutput.Compact))
        {
            WriteTo(writer);
        }

        return buffer.ToArray();
    }

    public JsonObject ToNode() => (JsonObject)JsonNode.Parse(ToUtf8Json())!;

    /// <summary>Text of at most 40 characters, none of them NUL, which PostgreSQL's text cannot hold.</summary>
    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String
        && value.GetValue<string>() is { Length: <= MaxTextLength } text && !text.Contains('\0', StringComparison.Ordinal)
            ? text
            : null;

    private static int? Ball(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
        && value.TryGetValue(out JsonElement element) && element.TryGetInt32(out int ball) && ball is >= 1 and <= 8
            ? ball : null;

    /// <summary>
    /// Results are whole numbers that a double holds exactly; a board ranks them and shows them negated,
    /// so anything else would be ranked and then hidden.
    /// </summary>
    private static double? Result(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
        && value.TryGetValue(out JsonElement element) && element.TryGetDouble(out double result)
        && double.IsInteger(result) && Math.Abs(result) <= MaxResult ? result : null;

    private static void WriteResult(Utf8JsonWriter writer, JsonEncodedText name, double result)
    {
        writer.WritePropertyName(name);
        WriteResultValue(writer, result);
    }

    /// <summary>
    /// Whole results go out in integer form rather than as 9.007199254740992E+15; records stored before
    /// results had to be whole keep their value as it was.
    /// </summary>
    private static void WriteResultValue(Utf8JsonWriter writer, double result)
    {
        if (double.IsInteger(result) && Math.Abs(result) <= MaxResult)
        {
            writer.WriteNumberValue((long)result);
        }
        else
        {
            writer.WriteNumberValue(result);
        }
    }
}
