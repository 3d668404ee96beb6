using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorrel.Scoreboard;

/// <summary>
/// A write's body: at most 64 KiB of JSON, nested at most as deep as a path may go, with no duplicate
/// member and no text that is not valid Unicode, and all of it within a deadline.
/// </summary>
internal static class RequestBody
{
    public const int MaxBodyBytes = 64 * 1024;

    private const string Unparsable = "Invalid data; couldn't parse JSON object, array, or value.";

    private static readonly JsonDocumentOptions Strict = new()
    {
        MaxDepth = DatabasePath.MaxDepth,
        AllowDuplicateProperties = false,
    };

    public static async Task<JsonNode?> ReadJsonAsync(HttpRequest request, TimeSpan deadline, CancellationToken cancellation) =>
        Parse(await ReadAsync(request, deadline, cancellation));

    private static async Task<byte[]> ReadAsync(HttpRequest request, TimeSpan deadline, CancellationToken cancellation)
    {
        if (request.ContentLength > MaxBodyBytes)
        {
            throw DatabaseException.BadRequest("Request body too large");
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(deadline);
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[8192];
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk, timeout.Token)) > 0)
            {
                if (buffer.Length + read > MaxBodyBytes)
                {
                    throw DatabaseException.BadRequest("Request body too large");
                }

                buffer.Write(chunk, 0, read);
            }
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new DatabaseException(StatusCodes.Status408RequestTimeout, "Request body sent too slowly");
        }
        catch (BadHttpRequestException bad)
        {
            // Kestrel's own limits: a body below the minimum data rate, or a broken chunked encoding.
            throw new DatabaseException(bad.StatusCode, "Invalid request body");
        }

        return buffer.ToArray();
    }

    private static JsonNode? Parse(byte[] body)
    {
        try
        {
            JsonNode? node = JsonNode.Parse(body, documentOptions: Strict);
            ReadAllText(node);
            return node;
        }
        catch (Exception bad) when (bad is JsonException or InvalidOperationException)
        {
            throw DatabaseException.BadRequest(Unparsable);
        }
    }

    /// <summary>
    /// Nodes decode their text lazily, and a lone surrogate such as "\ud800" only fails when read: read
    /// every member name and string now, while a failure is still the client's bad input.
    /// </summary>
    private static void ReadAllText(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (KeyValuePair<string, JsonNode?> member in obj)
                {
                    ReadAllText(member.Value);
                }

                break;
            case JsonArray array:
                foreach (JsonNode? item in array)
                {
                    ReadAllText(item);
                }

                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                value.GetValue<string>();
                break;
        }
    }
}
