/*
 * Formats the same record with UserRecord.WriteMembers and with UserRecord.Write, and compares the
 * resulting text, compact and indented. Both go through Written, which differs between the two
 * calls just in the delegate it is given, so a mismatch comes from the record writers.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Vorrel.Scoreboard.Tests;

/// <summary>Records formatted in one piece come out byte for byte as the writer's member-by-member path writes them.</summary>
public sealed class RecordJsonTests
{
    /// <summary>
    /// The rows cover empty and non-ASCII text, characters JSON must escape, negative zero, plus
    /// and minus 2^53, a fraction and a very large exponent.
    /// </summary>
    [Theory]
    [InlineData("Ann", "p1", "India", -3500, -40)]
    [InlineData("", "-Nab12_xyz", "", 0, -0.0)]
    [InlineData("Zoë 名前 🎈", "ключ", "Côte d’Ivoire", -9007199254740992, 9007199254740992)]
    [InlineData("say \"hi\"\\", "p1", "<b>&'+", -1, -2)]
    [InlineData("tab\there\u0001", "p1", "line\u2028break", -1, -2)]
    [InlineData("Ann", "p1", "India", -2.5, -40)]
    [InlineData("Ann", "p1", "India", -1e300, -40)]
    public void OnePieceEqualsMemberByMember(string name, string id, string country, double k, double t)
    {
        Assert.Equal(Written(name, id, country, k, t, UserRecord.WriteMembers), Written(name, id, country, k, t, UserRecord.Write));
    }

    [Fact]
    public void PrettyPrintedRecordsStayIndented()
    {
        Assert.Equal(Written("Ann", "p1", "India", -3500, -40, UserRecord.WriteMembers, JsonOutput.Indented),
            Written("Ann", "p1", "India", -3500, -40, UserRecord.Write, JsonOutput.Indented));
    }

    /// <summary>
    /// Matches the parameters of both writers, so either can be passed as a method group.
    /// </summary>
    private delegate void RecordWrite(Utf8JsonWriter writer, ReadOnlySpan<byte> n, int b, double k, double l, double f,
        double o, ReadOnlySpan<byte> i, ReadOnlySpan<byte> c, double t);

    private static string Written(string name, string id, string country, double k, double t, RecordWrite write,
        JsonWriterOptions? options = null)
    {
        var output = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(output, options ?? JsonOutput.Compact))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(id);
            write(writer, Encoding.UTF8.GetBytes(name), 7, k, -5000, -300, -800, Encoding.UTF8.GetBytes(id),
                Encoding.UTF8.GetBytes(country), t);
            writer.WriteEndObject();
        }

        // Disposing the writer has flushed it by now; read inside the using block, the output
        // could lack its last bytes.
        return Encoding.UTF8.GetString(output.WrittenSpan);
    }
}
