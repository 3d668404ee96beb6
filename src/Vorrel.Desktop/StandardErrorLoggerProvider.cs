namespace Vorrel.Desktop;

/// <summary>
/// Sends the embedded scoreboard server's warnings and errors to standard error, so standard output stays
/// the headless run's own. The server never puts credentials into its log lines.
/// </summary>
internal sealed class StandardErrorLoggerProvider : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger();

    public void Dispose()
    {
    }

    private sealed class Logger : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                Console.Error.WriteLine($"scoreboard {logLevel}: {formatter(state, exception)}");
            }
        }
    }
}
