namespace Vorrel.Scoreboard;

/// <summary>
/// Answers only requests addressed to the server by one of its own names. A web page can make a browser
/// send requests to 127.0.0.1 under a name of its own (DNS rebinding); its Host header gives it away.
/// </summary>
internal sealed class HostCheck(IEnumerable<string> extraNames)
{
    private readonly HashSet<string> names = new(["127.0.0.1", "localhost", "[::1]", .. extraNames],
        StringComparer.OrdinalIgnoreCase);

    public bool Allows(HostString host) => host.HasValue && names.Contains(host.Host);
}
