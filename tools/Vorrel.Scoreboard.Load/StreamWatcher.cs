using System.Net.Http.Headers;

namespace Vorrel.Scoreboard.Load;

/// <summary>
/// Holds one event stream on /users open and counts the records its events deliver: a "put" carries one,
/// a "patch" (as a shared database's feed sends for several writes at once) as many as it names.
/// </summary>
internal sealed class StreamWatcher(HttpClient client)
{
    private long records;
    private volatile bool connected;

    /// <summary>Records delivered by the events; the run starts on an empty database, so each is one write's.</summary>
    public long RecordEvents => Interlocked.Read(ref records);

    /// <summary>True once the first event has begun to arrive.</summary>
    public bool Connected => connected;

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
            await CountRecordsAsync(body, stop);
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

    /// <summary>Counts records in the raw bytes by their id member: hundreds of streams at thousands of events a second.</summary>
    private async Task CountRecordsAsync(Stream body, CancellationToken stop)
    {
        byte[] marker = ",\"i\":\""u8.ToArray();
        byte[] buffer = new byte[64 * 1024];
        int kept = 0;
        int read;
        while ((read = await body.ReadAsync(buffer.AsMemory(kept), stop)) > 0)
        {
            connected = true;
            int length = kept + read;
            Span<byte> window = buffer.AsSpan(0, length);
            int found;
            int from = 0;
            while ((found = window[from..].IndexOf(marker)) >= 0)
            {
                Interlocked.Increment(ref records);
                from += found + marker.Length;
            }

            kept = Math.Min(marker.Length - 1, length - from);
            window[(length - kept)..].CopyTo(buffer);
        }
    }
}
