using System.Text.Json;
using System.Threading.Channels;
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>
/// Feeds this instance's streams with every write committed by any instance: one connection LISTENs on
/// the records' channel, and the records named are read from the table as they stand, so a stream's
/// last event for a record is always its latest value. Notifications sent while no connection listens
/// are lost, so after a reconnect every stream resyncs from the table.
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
    private readonly Channel<string> changed = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task publishing;
    private Task listening = Task.CompletedTask;

    private PostgresChangeListener(NpgsqlDataSource source, ChangeFeed feed, ILogger log)
    {
        this.source = source;
        this.feed = feed;
        this.log = log;
        publishing = PublishAsync(stopping.Token);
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
        changed.Writer.TryComplete();
        await publishing;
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
        using JsonDocument ids = JsonDocument.Parse(notification.Payload);
        foreach (JsonElement id in ids.RootElement.EnumerateArray())
        {
            changed.Writer.TryWrite(id.GetString()!);
        }
    }

    /// <summary>Reads the records named since the last round in one query, and hands them to the streams.</summary>
    private async Task PublishAsync(CancellationToken stop)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            while (await changed.Reader.WaitToReadAsync(stop))
            {
                while (changed.Reader.TryRead(out string? id))
                {
                    ids.Add(id);
                }

                try
                {
                    feed.Publish(new ChangeBatch(await ReadAsync(ids, stop)));
                    ids.Clear();
                }
                catch (Exception failure) when (PostgresUserStore.IsUnavailable(failure))
                {
                    // The ids stay for the next round; a lost link also brings a resync.
                    LogLost(log, failure.Message);
                    await Task.Delay(FirstRetry, stop);
                }
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // The server is stopping.
        }
    }

    private async Task<UserRecord[]> ReadAsync(HashSet<string> ids, CancellationToken stop)
    {
        await using NpgsqlCommand command = source.CreateCommand($"SELECT {StoreColumns.List} FROM users WHERE id = ANY(@ids) ORDER BY sort_key");
        command.Parameters.AddWithValue("ids", ids.ToArray());
        await using NpgsqlDataReader reader = await command.ExecuteReaderAsync(stop);
        var records = new List<UserRecord>(ids.Count);
        while (await reader.ReadAsync(stop))
        {
            records.Add(StoreColumns.Read(reader));
        }

        return [.. records];
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Lost the database's change feed ({Reason}); reconnecting")]
    private static partial void LogLost(ILogger log, string reason);

    [LoggerMessage(Level = LogLevel.Information, Message = "Change feed back; open streams resync from the table")]
    private static partial void LogBack(ILogger log);
}
