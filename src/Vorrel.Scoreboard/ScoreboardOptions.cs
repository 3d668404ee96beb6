namespace Vorrel.Scoreboard;

/// <summary>How a scoreboard server is started.</summary>
public sealed class ScoreboardOptions
{
    /// <summary>The folder that holds the SQLite database file; created when missing. Unused with <see cref="Database"/>.</summary>
    public string DataDirectory { get; init; } = "";

    /// <summary>
    /// A PostgreSQL database (a postgres:// address or a connection string) that keeps the records for
    /// every instance started on it; empty keeps them in SQLite in <see cref="DataDirectory"/>.
    /// </summary>
    public string Database { get; init; } = "";

    /// <summary>Where to listen: an http address on a loopback interface; port 0 picks a free port.</summary>
    public string Url { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// Names a proxy in front may send in the Host header, besides the loopback names the server always
    /// answers to; requests for any other name are refused.
    /// </summary>
    public IReadOnlyList<string> HostNames { get; init; } = [];

    /// <summary>
    /// Whether a proxy on loopback stands in front: the client address that limits are kept per is then the
    /// one the proxy appended to X-Forwarded-For, rather than the proxy's own. Off, the header is ignored,
    /// since any client could send it.
    /// </summary>
    public bool BehindProxy { get; init; }

    /// <summary>Sustained writes allowed from one client address; bursts of twice this pass.</summary>
    public int WritesPerSecondPerAddress { get; init; } = 10;

    /// <summary>Sustained writes allowed to one record; bursts of twice this pass.</summary>
    public int WritesPerSecondPerRecord { get; init; } = 2;

    /// <summary>Ordered event streams one client address may hold open at once.</summary>
    public int OrderedStreamsPerAddress { get; init; } = 16;

    /// <summary>How long a client may take to send a write's whole body.</summary>
    public TimeSpan BodyTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a stream may stay silent before a keep-alive event is sent.</summary>
    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Where log lines go; the console when not given.</summary>
    public ILoggerProvider? LoggerProvider { get; init; }
}
