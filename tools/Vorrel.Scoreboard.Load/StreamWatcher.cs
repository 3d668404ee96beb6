using System.Net.Http.Headers;

namespace Vorrel.Scoreboard.Load;

/// <summary>Holds one event stream on /users open and counts the record events it delivers.</summary>
internal sealed class StreamWatcher(HttpClient client)
{
    private long recordEvents;
    private volatile bool firstEventSeen;

    public long RecordEvents => Interlocked.Read(ref recordEvents);

    public bool Connected => firstEventSeen;

    public bool EndedEarly { get; private set; }

    public async Task RunAsync(CancellationToken stop)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/users.json");
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
        try
        {
            using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
            response.EnsureSuccessStatusCode();
            using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(stop));
            while (await reader.ReadLineAsync(stop) is { } line)
            {
                if (!line.StartsWith("data: {\"path\":\"/", StringComparison.Ordinal))
                {
                    continue;
                }

                if (!firstEventSeen)
                {
                    firstEventSeen = true;
                }
                else
                {
                    Interlocked.Increment(ref recordEvents);
                }
            }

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
}
