namespace Vorrel.Platform.Database;

/// <summary>Timings of the database client; the defaults suit the hosted service and our own server.</summary>
public sealed record RestDatabaseOptions
{
    /// <summary>How long a read or write may take before it counts as failed.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A stream silent this long is dead (two keep-alive periods).</summary>
    public TimeSpan StreamWatchdog { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>An ordered query is read again this often even when the stream says nothing.</summary>
    public TimeSpan SlowRefresh { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>The first wait before reconnecting a dropped stream; it doubles up to <see cref="MaxReconnectDelay"/>.</summary>
    public TimeSpan MinReconnectDelay { get; init; } = TimeSpan.FromMilliseconds(500);

    public TimeSpan MaxReconnectDelay { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How often a write turned away for now (HTTP 429 or 503) is sent in all.</summary>
    public int WriteAttempts { get; init; } = 4;

    /// <summary>The longest wait before sending such a write again, whatever the server asks.</summary>
    public TimeSpan MaxWriteRetryDelay { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long the game waits at exit for writes still on their way.</summary>
    public TimeSpan ExitWait { get; init; } = TimeSpan.FromSeconds(3);
}
