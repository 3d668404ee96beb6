/*
 * Acts as both provider and logger, so lines from every category land in one queue, which is
 * concurrent because server threads may write at once.
 */
using System.Collections.Concurrent;

namespace Vorrel.Scoreboard.Tests;

/// <summary>Keeps every log line the server lets through, with its exception.</summary>
internal sealed class CapturingLogger : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The exception goes in as its full text; without one, the line ends in a space.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) =>
        Lines.Enqueue($"{logLevel} {formatter(state, exception)} {exception}");

    public void Dispose()
    {
    }
}
