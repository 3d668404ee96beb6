using System.Buffers;
using System.Text.Json;
using System.Threading.Channels;

namespace Vorrel.Scoreboard;

/// <summary>
/// One ordered query's result, shared by every stream that asks the same query: after writes it is run
/// once, at most every <see cref="Interval"/>, and the same "put" event goes to all of them, so a
/// popular board costs one query however many players watch it.
/// </summary>
internal sealed partial class OrderedView
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    private readonly ValueWriter values;
    private readonly DatabasePath path;
    private readonly QuerySql query;
    private readonly ILogger log;
    private readonly CancellationTokenSource stopping = new();
    private OrderedSnapshot? current;

    public OrderedView(ValueWriter values, DatabasePath path, QuerySql query, ILogger log)
    {
        this.values = values;
        this.path = path;
        this.query = query;
        this.log = log;
    }

    /// <summary>The streams on this view; kept by <see cref="OrderedViews"/> under its lock.</summary>
    public int Watchers { get; set; }

    /// <summary>Completes with the first result; faults when the first query fails.</summary>
    public Task Ready { get; private set; } = Task.CompletedTask;

    /// <summary>The latest result; set once <see cref="Ready"/> has completed.</summary>
    public OrderedSnapshot? Current => Volatile.Read(ref current);

    /// <summary>True once the view has stopped, for its last stream leaving or a failed query.</summary>
    public bool Ended { get; private set; }

    public string Key => query.Key;

    public void Start(ChangeFeed feed)
    {
        // Subscribe before the first query: a write in between then causes one more run, never a stale view.
        ChannelReader<ChangeBatch> changes = feed.Subscribe();
        Ready = Task.Run(() => RefreshOnceAsync(stopping.Token));
        _ = RefreshAsync(feed, changes, stopping.Token);
    }

    public void Stop() => stopping.Cancel();

    private async Task RefreshAsync(ChangeFeed feed, ChannelReader<ChangeBatch> changes, CancellationToken stop)
    {
        try
        {
            await Ready;
            while (await changes.WaitToReadAsync(stop))
            {
                await Task.Delay(Interval, stop);
                while (changes.TryRead(out _))
                {
                }

                await RefreshOnceAsync(stop);
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // The last stream left.
        }
        catch (Exception failure)
        {
            // A failed query ends the view: its streams end, and their clients reconnect to a fresh one.
            LogFailed(log, failure.Message);
        }
        finally
        {
            Ended = true;
            feed.Unsubscribe(changes);
            Current?.Supersede(null);
        }
    }

    private async Task RefreshOnceAsync(CancellationToken stop)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        buffer.Write("event: put\ndata: {\"path\":\"/\",\"data\":"u8);
        await using (var writer = new Utf8JsonWriter(buffer, JsonOutput.Compact))
        {
            await values.WriteAsync(path, query, writer, pipe: null, stop);
        }

        buffer.Write("}\n\n"u8);
        var next = new OrderedSnapshot(buffer.WrittenSpan.ToArray());
        OrderedSnapshot? previous = Interlocked.Exchange(ref current, next);
        previous?.Supersede(next);
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "An ordered view failed ({Reason}); its streams end")]
    private static partial void LogFailed(ILogger log, string reason);
}
