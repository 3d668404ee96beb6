using System.Buffers;
using System.IO.Pipelines;
using System.Text.Json;
using System.Threading.Channels;

namespace Vorrel.Scoreboard;

/// <summary>
/// Server-sent events for one location: a full "put" first, then one event per write that touches it,
/// and a "keep-alive" whenever the stream has been idle for the interval. A stream with an ordered query
/// (our own extension) instead gets the query's whole result again after writes, from a view shared
/// by every stream of the same query, so a board need not take in every record to stay current. Such
/// streams must name a limit, and one address may hold only so many.
/// </summary>
internal sealed class EventStreamEndpoint(ValueWriter values, ChangeFeed feed, OrderedViews views,
    ScoreboardOptions settings, IHostApplicationLifetime lifetime)
{
    public const int MaxOrderedRows = 1000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> orderedByAddress = [];

    private static readonly byte[] KeepAlive = "event: keep-alive\ndata: null\n\n"u8.ToArray();
    private static readonly byte[] Cancel = "event: cancel\ndata: \"Permission denied\"\n\n"u8.ToArray();
    private static readonly byte[] PutStart = "event: put\ndata: "u8.ToArray();
    private static readonly byte[] EventEnd = "\n\n"u8.ToArray();

    public async Task RunAsync(HttpContext context, DatabasePath path, RequestOptions options)
    {
        QuerySql? query = path.IsReadable ? ValueWriter.Prepare(path, options.Query) : null;
        if (query is not null)
        {
            await RunOrderedAsync(context, path, options.Query!, query);
            return;
        }

        using var ending = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping);
        CancellationToken stop = ending.Token;
        context.Response.ContentType = "text/event-stream";
        context.Response.Headers.CacheControl = "no-cache";
        PipeWriter pipe = context.Response.BodyWriter;
        if (!path.IsReadable)
        {
            await pipe.WriteAsync(Cancel, stop);
            return;
        }

        // Subscribe before reading the snapshot: a write in between is then sent twice, never lost.
        ChannelReader<ChangeBatch> changes = feed.Subscribe();
        try
        {
            await WriteSnapshotAsync(path, pipe, stop);
            while (await WaitAsync(changes, pipe, stop))
            {
                while (changes.TryRead(out ChangeBatch? change))
                {
                    if (change.IsResync)
                    {
                        await WriteSnapshotAsync(path, pipe, stop);
                    }
                    else
                    {
                        WriteChange(path, change, pipe);
                    }
                }

                await pipe.FlushAsync(stop);
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // The client left or the server is stopping.
        }
        finally
        {
            feed.Unsubscribe(changes);
        }
    }

    private async Task RunOrderedAsync(HttpContext context, DatabasePath path, Query query, QuerySql sql)
    {
        if ((query.LimitToFirst ?? query.LimitToLast) is not (> 0 and <= MaxOrderedRows))
        {
            throw DatabaseException.BadRequest(
                $"An ordered stream needs limitToFirst or limitToLast of at most {MaxOrderedRows}");
        }

        string address = ClientAddress.Of(context);
        if (!TryOpenOrdered(address))
        {
            throw new DatabaseException(StatusCodes.Status429TooManyRequests, "Too many ordered streams from this address");
        }

        OrderedView view = views.Join(path, sql);
        try
        {
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping);
            await view.Ready.WaitAsync(ending.Token);
            context.Response.ContentType = "text/event-stream";
            context.Response.Headers.CacheControl = "no-cache";
            await SendViewAsync(view.Current, context.Response.BodyWriter, ending.Token);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested || lifetime.ApplicationStopping.IsCancellationRequested)
        {
            // The client left or the server is stopping.
        }
        finally
        {
            views.Leave(view);
            CloseOrdered(address);
        }
    }

    /// <summary>Sends each result of the view as it comes, and keep-alives while there is none.</summary>
    private async Task SendViewAsync(OrderedSnapshot? snapshot, PipeWriter pipe, CancellationToken stop)
    {
        while (snapshot is not null)
        {
            await pipe.WriteAsync(snapshot.PutEvent, stop);
            while (!snapshot.Next.IsCompleted)
            {
                try
                {
                    await snapshot.Next.WaitAsync(settings.KeepAliveInterval, stop);
                }
                catch (TimeoutException)
                {
                    await pipe.WriteAsync(KeepAlive, stop);
                }
            }

            snapshot = await snapshot.Next;
        }
    }

    private bool TryOpenOrdered(string address)
    {
        lock (gate)
        {
            int open = orderedByAddress.GetValueOrDefault(address);
            if (open >= settings.OrderedStreamsPerAddress)
            {
                return false;
            }

            orderedByAddress[address] = open + 1;
            return true;
        }
    }

    private void CloseOrdered(string address)
    {
        lock (gate)
        {
            if (--orderedByAddress[address] == 0)
            {
                orderedByAddress.Remove(address);
            }
        }
    }

    /// <summary>Waits for changes, sending keep-alives while idle; false when the stream must end.</summary>
    private async Task<bool> WaitAsync(ChannelReader<ChangeBatch> changes, PipeWriter pipe, CancellationToken stop)
    {
        while (true)
        {
            using var idle = CancellationTokenSource.CreateLinkedTokenSource(stop);
            idle.CancelAfter(settings.KeepAliveInterval);
            try
            {
                return await changes.WaitToReadAsync(idle.Token);
            }
            catch (OperationCanceledException) when (!stop.IsCancellationRequested)
            {
                await pipe.WriteAsync(KeepAlive, stop);
            }
        }
    }

    private async Task WriteSnapshotAsync(DatabasePath path, PipeWriter pipe, CancellationToken stop)
    {
        await using (var writer = new Utf8JsonWriter(pipe, JsonOutput.Compact))
        {
            await values.WriteAsync(path, query: null, writer, pipe, stop, opening: () =>
            {
                pipe.Write(PutStart);
                pipe.Write("{\"path\":\"/\",\"data\":"u8);
            });
        }

        pipe.Write("}"u8);
        pipe.Write(EventEnd);
        await pipe.FlushAsync(stop);
    }

    private static void WriteChange(DatabasePath path, ChangeBatch change, PipeWriter pipe)
    {
        if (path.IsUsers)
        {
            pipe.Write(change.UsersEvent);
            return;
        }

        UserRecord? mine = change.Records.FirstOrDefault(record => record.I == path.RecordId);
        if (mine is null)
        {
            return;
        }

        pipe.Write(PutStart);
        using (var writer = new Utf8JsonWriter(pipe, JsonOutput.Compact))
        {
            writer.WriteStartObject();
            writer.WriteString("path", "/");
            writer.WritePropertyName("data");
            ValueWriter.WriteInside(mine, path.Segments.AsSpan(2), writer);
            writer.WriteEndObject();
        }

        pipe.Write(EventEnd);
    }
}
