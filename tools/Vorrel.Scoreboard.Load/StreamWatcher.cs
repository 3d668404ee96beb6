using System.Net.Http.Headers;

namespace Vorrel.Scoreboard.Load;

/// <summary>Holds one event stream on /users open and counts the record events it delivers.</summary>
internal sealed class StreamWatcher(HttpClient client)
{
    private long events;

    /// <summary>Events after the first full one, each the record of one write.</summary>
    public long RecordEvents => Math.Max(0, Interlocked.Read(ref events) - 1);

    public bool Connected => Interlocked.Read(ref events) > 0;

    public bool EndedEarly { get; private set; }

    public async Task RunAsync(CancellationToken stop)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/users.json");
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
        try
        {
            using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
            response.EnsureSuccessStatusCode();
            await using Stream body = await response.Content.ReadAsStreamAsync(stop);
            await CountEventsAsync(body, stop);
            EndedEarly = !stop.IsCancellationRequested;
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // The run is over.
        }
        catch (HttpRequestException)
        {
            EndedEarly = true;
        }
        catch (IOException)
        {
            EndedEarly = true;
        }
    }

    /// <summary>Counts event data lines in the raw bytes: hundreds of streams at thousands of events a second.</summary>
    private async Task CountEventsAsync(Stream body, CancellationToken stop)
    {
        byte[] marker = "\ndata: {\"path\":\"/"u8.ToArray();
        byte[] buffer = new byte[64 * 1024];
        int kept = 0;
        int read;
        while ((read = await body.ReadAsync(buffer.AsMemory(kept), stop)) > 0)
        {
            int length = kept + read;
            Span<byte> window = buffer.AsSpan(0, length);
            int found;
            int from = 0;
            while ((found = window[from..].IndexOf(marker)) >= 0)
            {
                Interlocked.Increment(ref events);
                from += found + marker.Length;
            }

            kept = Math.Min(marker.Length - 1, length - from);
            window[(length - kept)..].CopyTo(buffer);
        }
    }
}
