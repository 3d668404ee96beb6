using System.Text.Json;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Database;

/// <summary>Turns failed answers and transport failures into errors for the game, never exceptions.</summary>
internal static class DatabaseErrors
{
    public static bool IsTransport(Exception error) => error is HttpRequestException or OperationCanceledException or IOException;

    public static DatabaseError FromTransport(Exception error) => error is OperationCanceledException
        ? new DatabaseError("The database did not answer in time.")
        : new DatabaseError("The database cannot be reached: " + error.Message);

    /// <summary>The protocol's {"error": "..."} text with the status, or the status alone.</summary>
    public static async Task<DatabaseError> FromAsync(HttpResponseMessage response, CancellationToken cancellation)
    {
        string status = $"HTTP {(int)response.StatusCode}";
        string body = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        try
        {
            using JsonDocument document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("error", out JsonElement message) && message.ValueKind == JsonValueKind.String)
            {
                return new DatabaseError($"{status}: {message.GetString()}");
            }
        }
        catch (JsonException)
        {
            // Not the protocol's error shape: the status says enough.
        }

        return new DatabaseError(status);
    }
}
