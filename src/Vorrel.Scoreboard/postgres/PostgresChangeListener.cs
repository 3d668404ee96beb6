using System.Text.Json;
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>
/// Feeds this instance's streams with every write committed by any instance: one connection LISTENs on
/// the records' channel. Notifications sent while it is not connected are lost, so after a reconnect
/// every stream resyncs from the table.
/// </summary>
internal sealed partial class PostgresChangeListener : IAsyncDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(5);

    /// <summary>A connection that died without a word is found by a ping after this much silence.</summary>
    private static readonly TimeSpan PingAfter = TimeSpan.FromSeconds(15);

    private readonly NpgsqlDataSource source;
    private readonly ChangeFeed feed;
    private readonly ILogger log;
    private readonly CancellationTokenSource stopping = new();
    private Task listening = Task.CompletedTask;

    private PostgresChangeListener(NpgsqlDataSource source, ChangeFeed feed, ILogger log)
    {
        this.source = source;
        this.feed = feed;
        this.log = log;
    }

    /// <summary>Returns once the first LISTEN is in place, so no write acknowledged after start is missed.</summary>
    public static async Task<PostgresChangeListener> StartAsync(NpgsqlDataSource source, ChangeFeed feed, ILogger log,
        CancellationToken cancellation)
    {
        var listener = new PostgresChangeListener(source, feed, log);
        NpgsqlConnection first = await listener.ListenAsync(cancellation);
        listener.listening = listener.RunAsync(first, listener.stopping.Token);
        return listener;
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        await listening;
        stopping.Dispose();
    }

    private async Task RunAsync(NpgsqlConnection connection, CancellationToken stop)
    {
        while (true)
        {
            try
            {
                await using (connection)
                {
                    while (true)
                    {
                        if (!await connection.WaitAsync(PingAfter, stop))
                        {
                            await using var ping = new NpgsqlCommand("SELECT 1", connection);
                            await ping.ExecuteNonQueryAsync(stop);
                        }
                    }
                }
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception lost)
            {
                LogLost(log, lost.Message);
            }

            try
            {
                connection = await ReconnectAsync(stop);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }

            LogBack(log);
            feed.Publish(ChangeBatch.Resync);
        }
    }

    private async Task<NpgsqlConnection> ReconnectAsync(CancellationToken stop)
    {
        TimeSpan retry = FirstRetry;
        while (true)
        {
            await Task.Delay(retry, stop);
            try
            {
                return await ListenAsync(stop);
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                retry = TimeSpan.FromTicks(Math.Min(LastRetry.Ticks, retry.Ticks * 2));
            }
        }
    }

    private async Task<NpgsqlConnection> ListenAsync(CancellationToken cancellation)
    {
        NpgsqlConnection connection = await source.OpenConnectionAsync(cancellation);
        try
        {
            connection.Notification += OnNotification;
            await using var command = new NpgsqlCommand($"LISTEN {PostgresUserStore.Channel}", connection);
            await command.ExecuteNonQueryAsync(cancellation);
            return connection;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    private void OnNotification(object sender, NpgsqlNotificationEventArgs notification)
    {
        using JsonDocument records = JsonDocument.Parse(notification.Payload);
        var batch = new UserRecord[records.RootElement.GetArrayLength()];
        int i = 0;
        foreach (JsonElement record in records.RootElement.EnumerateArray())
        {
            batch[i++] = new UserRecord(record.GetProperty("n").GetString()!, record.GetProperty("b").GetInt32(),
                record.GetProperty("k").GetDouble(), record.GetProperty("l").GetDouble(), record.GetProperty("f").GetDouble(),
                record.GetProperty("o").GetDouble(), record.GetProperty("i").GetString()!, record.GetProperty("c").GetString()!,
                record.GetProperty("t").GetDouble());
        }

        feed.Publish(new ChangeBatch(batch));
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Lost the database's change feed ({Reason}); reconnecting")]
    private static partial void LogLost(ILogger log, string reason);

    [LoggerMessage(Level = LogLevel.Information, Message = "Change feed back; open streams resync from the table")]
    private static partial void LogBack(ILogger log);
}
