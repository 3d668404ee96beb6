namespace Vorrel.Scoreboard;

/// <summary>A request the database refuses; the status and message go back as the error answer.</summary>
internal sealed class DatabaseException(int status, string message) : Exception(message)
{
    public int Status { get; } = status;

    public static DatabaseException PermissionDenied() => new(StatusCodes.Status401Unauthorized, "Permission denied");

    public static DatabaseException BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);
}
