using System.Buffers;
using System.IO.Pipelines;
using System.Text.Json;
using System.Threading.Channels;

namespace Vorrel.Scoreboard;

/// <summary>
/// Server-sent events for one location: a full "put" first, then one event per write that touches it,
/// and a "keep-alive" whenever the stream has been idle for the interval. A stream with an ordered query
/// (our own extension) instead gets the query's whole result again after writes, at most every
/// <see cref="OrderedViewInterval"/>, so a board need not take in every record to stay current.
/// </summary>
internal sealed class EventStreamEndpoint(ValueWriter values, ChangeFeed feed, TimeSpan keepAliveInterval,
    IHostApplicationLifetime lifetime)
{
    public static readonly TimeSpan OrderedViewInterval = TimeSpan.FromMilliseconds(250);

    private static readonly byte[] KeepAlive = "event: keep-alive\ndata: null\n\n"u8.ToArray();
    private static readonly byte[] Cancel = "event: cancel\ndata: \"Permission denied\"\n\n"u8.ToArray();
    private static readonly byte[] PutStart = "event: put\ndata: "u8.ToArray();
    private static readonly byte[] EventEnd = "\n\n"u8.ToArray();

    public async Task RunAsync(HttpContext context, DatabasePath path, RequestOptions options)
    {
        QuerySql? query = path.IsReadable ? ValueWriter.Prepare(path, options.Query) : null;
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
            await WriteSnapshotAsync(path, query, pipe, stop);
            while (await WaitAsync(changes, pipe, stop))
            {
                if (query is null)
                {
                    while (changes.TryRead(out ChangeBatch? change))
                    {
                        WriteChange(path, change, pipe);
                    }

                    await pipe.FlushAsync(stop);
                }
                else
                {
                    await Task.Delay(OrderedViewInterval, stop);
                    while (changes.TryRead(out _))
                    {
                    }

                    await WriteSnapshotAsync(path, query, pipe, stop);
                }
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

    /// <summary>Waits for changes, sending keep-alives while idle; false when the stream must end.</summary>
    private async Task<bool> WaitAsync(ChannelReader<ChangeBatch> changes, PipeWriter pipe, CancellationToken stop)
    {
        while (true)
        {
            using var idle = CancellationTokenSource.CreateLinkedTokenSource(stop);
            idle.CancelAfter(keepAliveInterval);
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

    private async Task WriteSnapshotAsync(DatabasePath path, QuerySql? query, PipeWriter pipe, CancellationToken stop)
    {
        pipe.Write(PutStart);
        pipe.Write("{\"path\":\"/\",\"data\":"u8);
        await using (var writer = new Utf8JsonWriter(pipe, JsonOutput.Compact))
        {
            await values.WriteAsync(path, query, writer, pipe, stop);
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
