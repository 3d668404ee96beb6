namespace Vorrel.Scoreboard;

/// <summary>The address budgets and caps are kept per.</summary>
internal static class ClientAddress
{
    public static string Of(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
}
