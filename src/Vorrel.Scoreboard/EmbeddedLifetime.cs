namespace Vorrel.Scoreboard;

/// <summary>
/// Leaves Ctrl+C and process signals to whoever embeds the server; the console lifetime would take
/// them over and keep a host process from ending.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
