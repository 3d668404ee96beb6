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
        writer.WriteStartObject();
        writer.WriteString("n", N);
        writer.WriteNumber("b", B);
        WriteResult(writer, "k", K);
        WriteResult(writer, "l", L);
        WriteResult(writer, "f", F);
        WriteResult(writer, "o", O);
        writer.WriteString("i", I);
        writer.WriteString("c", C);
        WriteResult(writer, "t", T);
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

    private static void WriteResult(Utf8JsonWriter writer, string name, double result)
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
