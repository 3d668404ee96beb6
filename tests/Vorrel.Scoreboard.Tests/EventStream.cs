/*
 * Opens a streaming GET and hands out its events one per NextAsync call. Instances come from
 * OpenAsync, and the calls share one reader, so each must finish before the next begins.
 */
using System.Net.Http.Headers;

namespace Vorrel.Scoreboard.Tests;

/// <summary>A server-sent events client that reads one event at a time.</summary>
internal sealed class EventStream : IAsyncDisposable
{
    private readonly HttpResponseMessage response;
    private readonly StreamReader reader;

    private EventStream(HttpResponseMessage response, StreamReader reader)
    {
        this.response = response;
        this.reader = reader;
    }

    public static async Task<EventStream> OpenAsync(HttpClient client, string path)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
        // Returns once the headers are in; waiting for the full body would block for as long as
        // the server keeps the stream open.
        HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        response.EnsureSuccessStatusCode();
        return new EventStream(response, new StreamReader(await response.Content.ReadAsStreamAsync()));
    }

    /// <summary>The next event, or null when the server ended the stream.</summary>
    public async Task<(string Name, string Data)?> NextAsync()
    {
        // The ten seconds cover the whole event, not each line. Running out throws, so null only
        // means that the stream ended.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        string? name = null;
        string? data = null;
        while (await reader.ReadLineAsync(timeout.Token) is { } line)
        {
            // A blank line closes an event, but only once a name was seen; stray blank lines are
            // skipped.
            if (line.Length == 0 && name is not null)
            {
                return (name, data ?? "");
            }

            if (line.StartsWith("event: ", StringComparison.Ordinal))
            {
                name = line["event: ".Length..];
            }
            else if (line.StartsWith("data: ", StringComparison.Ordinal))
            {
                data = line["data: ".Length..];
            }
        }

        // An event cut off before its blank line is dropped.
        return null;
    }

    public async ValueTask DisposeAsync()
    {
        reader.Dispose();
        response.Dispose();
        await Task.CompletedTask;
    }
}
