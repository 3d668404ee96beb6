/*
 * Turns a server-sent event stream into a sequence of named events, read lazily as the caller
 * iterates. ReadAsync gathers lines until a blank one completes the event, and ReadLineAsync puts
 * a fresh time limit on each line. QuerySubscription consumes the events and treats the timeout as
 * a dropped connection.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Vorrel.Platform.Database;

/// <summary>
/// Reads "event:" and "data:" lines up to each blank line. A stream that ends inside an event drops it;
/// one that stays silent longer than the watchdog ends with a <see cref="TimeoutException"/>.
/// </summary>
internal static class EventStreamReader
{
    public static async IAsyncEnumerable<ServerSentEvent> ReadAsync(Stream stream, TimeSpan watchdog,
        [EnumeratorCancellation] CancellationToken cancellation)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8);
        string name = "";
        var data = new StringBuilder();
        while (true)
        {
            string? line = await ReadLineAsync(reader, watchdog, cancellation).ConfigureAwait(false);
            if (line is null)
            {
                yield break;
            }

            if (line.Length == 0)
            {
                // Blank lines with nothing gathered yield no event. Other lines, such as comments,
                // are skipped, yet they still restart the watchdog.
                if (name.Length > 0 || data.Length > 0)
                {
                    yield return new ServerSentEvent(name, data.ToString());
                }

                name = "";
                data.Clear();
            }
            else if (line.StartsWith("event:", StringComparison.Ordinal))
            {
                name = line[6..].Trim();
            }
            else if (line.StartsWith("data:", StringComparison.Ordinal))
            {
                // Several data lines form one text joined by line feeds: "data: a" and "data: b"
                // give "a\nb".
                data.Append(data.Length > 0 ? "\n" : "").Append(line.AsSpan(5).TrimStart(' '));
            }
        }
    }

    private static async Task<string?> ReadLineAsync(StreamReader reader, TimeSpan watchdog, CancellationToken cancellation)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        silence.CancelAfter(watchdog);
        try
        {
            return await reader.ReadLineAsync(silence.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // The filter above lets the caller's own cancellation through unchanged, so only
            // silence becomes a timeout.
            throw new TimeoutException($"The event stream was silent for {watchdog.TotalSeconds:0} s.");
        }
    }
}
