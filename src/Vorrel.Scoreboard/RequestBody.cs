using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorrel.Scoreboard;

/// <summary>A write's body: at most 64 KiB of JSON, nested at most as deep as a path may go.</summary>
internal static class RequestBody
{
    public const int MaxBodyBytes = 64 * 1024;

    public static async Task<JsonNode?> ReadJsonAsync(HttpRequest request, CancellationToken cancellation) =>
        Parse(await ReadAsync(request, cancellation));

    private static async Task<byte[]> ReadAsync(HttpRequest request, CancellationToken cancellation)
    {
        if (request.ContentLength > MaxBodyBytes)
        {
            throw DatabaseException.BadRequest("Request body too large");
        }

        using var buffer = new MemoryStream();
        byte[] chunk = new byte[8192];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancellation)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
            {
                throw DatabaseException.BadRequest("Request body too large");
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static JsonNode? Parse(byte[] body)
    {
        try
        {
            return JsonNode.Parse(body, documentOptions: new JsonDocumentOptions { MaxDepth = DatabasePath.MaxDepth });
        }
        catch (JsonException)
        {
            throw DatabaseException.BadRequest("Invalid data; couldn't parse JSON object, array, or value.");
        }
    }
}
