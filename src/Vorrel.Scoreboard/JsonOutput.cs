using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorrel.Scoreboard;

/// <summary>
/// How JSON leaves the server: text as UTF-8 rather than \u escapes. The answers are JSON and event
/// streams, never embedded in HTML, so the HTML-safe escaping only bloats names and countries.
/// </summary>
internal static class JsonOutput
{
    public static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static readonly JsonWriterOptions Indented = Compact with { Indented = true };

    public static readonly JsonSerializerOptions Serializer = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
}
