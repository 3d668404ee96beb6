using System.Collections;
using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Threading.Channels;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Database;

/// <summary>
/// Keeps one ordered query fresh. Whether a server honours an ordered stream is not promised, so the
/// stream only says "something changed": every put or patch, and a slow timer, read the ordered query
/// again, and an answer like the last one delivered is not delivered twice. A dropped stream reconnects with
/// growing, jittered waits; a cancelled one ends the subscription.
/// Results wait in a queue that a routine of the subscriber empties on the main thread.
/// </summary>
internal sealed class QuerySubscription(RestQuery query, RestDatabaseOptions options, HttpClient http) : IDisposable
{
    private readonly ConcurrentQueue<ValueChangedEventArgs> results = new();
    private readonly Channel<bool> refresh = Channel.CreateBounded<bool>(new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite });
    private readonly CancellationTokenSource stop = new();
    private int disposed;

    public void Start()
    {
        refresh.Writer.TryWrite(true);
        _ = Task.Run(() => RefreshLoopAsync(stop.Token));
        _ = Task.Run(() => StreamLoopAsync(stop.Token));
    }

    /// <summary>Hands queued results to the handler, once per frame, until the subscription ends.</summary>
    public IEnumerator Deliver(Action<ValueChangedEventArgs> handler)
    {
        while (Volatile.Read(ref disposed) == 0)
        {
            while (Volatile.Read(ref disposed) == 0 && results.TryDequeue(out ValueChangedEventArgs? result))
            {
                handler(result);
            }

            yield return null;
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 0)
        {
            stop.Cancel();
            stop.Dispose();
        }
    }

    private async Task RefreshLoopAsync(CancellationToken cancellation)
    {
        string? delivered = null;
        try
        {
            while (true)
            {
                using (var slow = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
                {
                    slow.CancelAfter(options.SlowRefresh);
                    try
                    {
                        await refresh.Reader.ReadAsync(slow.Token).ConfigureAwait(false);
                    }
                    catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
                    {
                        // The slow timer: read again anyway.
                    }
                }

                (ValueChangedEventArgs? change, string? json) = await query.ReadAsync(delivered, cancellation).ConfigureAwait(false);
                delivered = json;
                if (change is not null)
                {
                    results.Enqueue(change);
                }
            }
        }
        catch (Exception error) when (error is OperationCanceledException or ChannelClosedException)
        {
            // The subscription ended.
        }
    }

    private async Task StreamLoopAsync(CancellationToken cancellation)
    {
        TimeSpan delay = options.MinReconnectDelay;
        try
        {
            while (true)
            {
                StreamEnd end = await ListenOnceAsync(cancellation).ConfigureAwait(false);
                if (end == StreamEnd.Cancelled)
                {
                    results.Enqueue(new ValueChangedEventArgs(null, new DatabaseError("The database ended the subscription.")));
                    refresh.Writer.TryComplete();
                    return;
                }

                delay = end == StreamEnd.DroppedAfterData ? options.MinReconnectDelay : Next(delay);
                await Task.Delay(Jitter(delay), cancellation).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // The subscription ended.
        }
    }

    private async Task<StreamEnd> ListenOnceAsync(CancellationToken cancellation)
    {
        bool heard = false;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, query.Address);
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
            using HttpResponseMessage response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return StreamEnd.Failed;
            }

            Stream body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            await foreach (ServerSentEvent received in EventStreamReader.ReadAsync(body, options.StreamWatchdog, cancellation).ConfigureAwait(false))
            {
                heard = true;
                switch (received.Name)
                {
                    case "put" or "patch":
                        refresh.Writer.TryWrite(true);
                        break;
                    case "cancel":
                        return StreamEnd.Cancelled;
                    case "auth_revoked":
                        return StreamEnd.DroppedAfterData;
                }
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or TimeoutException && !cancellation.IsCancellationRequested)
        {
            // A drop: reconnect below. The first put after reconnecting resynchronises.
        }

        return heard ? StreamEnd.DroppedAfterData : StreamEnd.Failed;
    }

    private TimeSpan Next(TimeSpan delay) => delay * 2 > options.MaxReconnectDelay ? options.MaxReconnectDelay : delay * 2;

    private static TimeSpan Jitter(TimeSpan delay) => delay * (0.5 + (Random.Shared.NextDouble() * 0.5));

    private enum StreamEnd
    {
        Failed,
        DroppedAfterData,
        Cancelled,
    }
}
