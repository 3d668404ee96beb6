using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>
/// Tells every instance which records this one has committed, by NOTIFY after the commit. A NOTIFY inside
/// the write would hold PostgreSQL's notification lock through each write's disk sync and so let writes
/// commit only one at a time; sent after it, in batches, it costs the writes nothing. Listeners read the
/// records' current values from the table, so the order notifications arrive in does not matter.
/// </summary>
internal sealed partial class PostgresChangeNotifier : IAsyncDisposable
{
    /// <summary>PostgreSQL refuses a notification payload of 8000 bytes or more.</summary>
    private const int MaxPayloadBytes = 7900;

    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(500);

    private readonly NpgsqlDataSource source;
    private readonly ILogger log;
    private readonly Channel<string> committed = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task sending;

    public PostgresChangeNotifier(NpgsqlDataSource source, ILogger log)
    {
        this.source = source;
        this.log = log;
        sending = SendAsync();
    }

    public void Committed(IEnumerable<string> ids)
    {
        foreach (string id in ids)
        {
            committed.Writer.TryWrite(id);
        }
    }

    /// <summary>Sends what is still waiting, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        committed.Writer.TryComplete();
        await sending;
    }

    private async Task SendAsync()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        while (await committed.Reader.WaitToReadAsync())
        {
            while (committed.Reader.TryRead(out string? id))
            {
                ids.Add(id);
            }

            while (true)
            {
                try
                {
                    await NotifyAsync(ids);
                    break;
                }
                catch (Exception failure) when (PostgresUserStore.IsUnavailable(failure))
                {
                    if (committed.Reader.Completion.IsCompleted)
                    {
                        return;
                    }

                    LogRetry(log, failure.Message);
                    await Task.Delay(Retry);
                }
            }

            ids.Clear();
        }
    }

    private async Task NotifyAsync(HashSet<string> ids)
    {
        await using NpgsqlConnection connection = await source.OpenConnectionAsync();
        await using NpgsqlTransaction transaction = await connection.BeginTransactionAsync();
        await using var batch = new NpgsqlBatch(connection, transaction);
        // The records are already synced; the notification need not wait for a sync of its own.
        batch.BatchCommands.Add(new NpgsqlBatchCommand("SET LOCAL synchronous_commit = off"));
        foreach (string payload in Payloads(ids))
        {
            batch.BatchCommands.Add(new NpgsqlBatchCommand("SELECT pg_notify(@channel, @payload)")
            {
                Parameters = { new("channel", PostgresUserStore.Channel), new("payload", payload) },
            });
        }

        await batch.ExecuteNonQueryAsync();
        await transaction.CommitAsync();
    }

    /// <summary>The ids as JSON arrays, as many to an array as fit one notification.</summary>
    private static IEnumerable<string> Payloads(HashSet<string> ids)
    {
        var payload = new List<string>();
        int bytes = 2;
        foreach (string id in ids)
        {
            int idBytes = Encoding.UTF8.GetByteCount(JsonSerializer.Serialize(id)) + 1;
            if (payload.Count > 0 && bytes + idBytes > MaxPayloadBytes)
            {
                yield return JsonSerializer.Serialize(payload);
                payload.Clear();
                bytes = 2;
            }

            payload.Add(id);
            bytes += idBytes;
        }

        yield return JsonSerializer.Serialize(payload);
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Could not notify the other instances ({Reason}); trying again")]
    private static partial void LogRetry(ILogger log, string reason);
}
