/*
 * Runs the load in phases: connect the streams, send writes on schedule, read everything back,
 * wait for the streams to catch up, then stop them. RunAsync chooses the servers, one
 * RunAgainstAsync overload owns the HTTP clients and the other carries out the phases. A write's
 * number determines its id and its "k" value, so VerifyAsync can work out what to expect from the
 * acknowledged numbers alone. Write tasks run concurrently and share the acknowledged set, the
 * latency queue and the report's failure counter; the other report figures are set from the single
 * main flow.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;

namespace Vorrel.Scoreboard.Load;

/// <summary>
/// Writes new records at a fixed rate while streams watch /users, writers and streams spread round the
/// given instances, then checks that every acknowledged write is readable with its value from every
/// instance and reached every stream.
/// </summary>
internal static class LoadRun
{
    private const string Credential = "load-run-credential-0123456789abcdef";

    public static async Task<LoadReport> RunAsync(LoadPlan plan, Uri[] targets, CancellationToken cancellation)
    {
        using var hard = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        // Past this limit the token cancels whatever is still waiting, and the run ends with an
        // exception instead of a report.
        hard.CancelAfter(plan.HardLimit);
        if (targets.Length > 0)
        {
            return await RunAgainstAsync(plan, targets, hard.Token);
        }

        // A fresh name for each run gives the in-process server an empty data directory, which the
        // record counts and the board check rely on.
        string directory = Path.Combine(Path.GetTempPath(), "vorrel-load-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try so that the server is disposed before the finally block
            // deletes its directory. All writes come from this one process, so the per-address
            // limit is set to ten times the planned rate, 20000 for 2000.
            await using ScoreboardServer server = await ScoreboardServer.StartAsync(new ScoreboardOptions
            {
                DataDirectory = directory,
                WritesPerSecondPerAddress = plan.WritesPerSecond * 10,
                LoggerProvider = NullLoggerProvider.Instance,
            }, hard.Token);
            return await RunAgainstAsync(plan, [server.Address], hard.Token);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static async Task<LoadReport> RunAgainstAsync(LoadPlan plan, Uri[] targets, CancellationToken hard)
    {
        // Streams have clients of their own, so responses held open don't use up the connections
        // that writers are limited to.
        HttpClient[] streamClients = targets.Select(target =>
            new HttpClient(new SocketsHttpHandler()) { BaseAddress = target, Timeout = Timeout.InfiniteTimeSpan }).ToArray();
        // Writes beyond 64 busy connections queue in the handler, and that wait counts towards
        // their latency.
        HttpClient[] writeClients = targets.Select(target =>
            new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 64 }) { BaseAddress = target }).ToArray();
        try
        {
            return await RunAgainstAsync(plan, streamClients, writeClients, hard);
        }
        finally
        {
            foreach (HttpClient client in streamClients.Concat(writeClients))
            {
                client.Dispose();
            }
        }
    }

    private static async Task<LoadReport> RunAgainstAsync(LoadPlan plan, HttpClient[] streamClients, HttpClient[] writeClients,
        CancellationToken hard)
    {
        var report = new LoadReport(plan, writeClients.Length);
        // Lets the streams be stopped at the end without cancelling the writes or checks, while
        // the hard limit still stops them too.
        using var streamsStop = CancellationTokenSource.CreateLinkedTokenSource(hard);
        StreamWatcher[] watchers = Enumerable.Range(0, plan.Streams)
            .Select(i => new StreamWatcher(streamClients[i % streamClients.Length])).ToArray();
        Task[] streaming = watchers.Select(watcher => watcher.RunAsync(streamsStop.Token)).ToArray();
        // Writing starts only after this wait, because a stream that joins late could miss events.
        // On timeout the run goes on, and the shortfall in StreamsConnected makes it fail.
        await WaitUntilAsync(() => watchers.All(watcher => watcher.Connected), TimeSpan.FromSeconds(30), hard);
        report.StreamsConnected = watchers.Count(watcher => watcher.Connected);

        var acknowledged = new ConcurrentDictionary<int, bool>();
        var latencies = new ConcurrentQueue<double>();
        var writes = new List<Task>();
        var clock = Stopwatch.StartNew();
        using (var timer = new PeriodicTimer(LoadPlan.Tick))
        {
            long sent = 0;
            while (clock.Elapsed.TotalSeconds < plan.Seconds && await timer.WaitForNextTickAsync(hard))
            {
                // The number due comes from elapsed time, not from counting ticks, so a late tick
                // is made up for. At 2000/s, 4 writes are due after 2 ms; if the next tick comes
                // at 10 ms, 20 are due and 16 go out together.
                long due = (long)(clock.Elapsed.TotalSeconds * plan.WritesPerSecond);
                for (; sent < due; sent++)
                {
                    // Not awaited here, so slow answers don't hold back the sending rate.
                    writes.Add(WriteAsync(writeClients[sent % writeClients.Length], (int)sent, acknowledged, latencies, report, hard));
                }
            }
        }

        await Task.WhenAll(writes);
        // Taken after the last answer, so a slow tail of writes lowers the achieved rate.
        report.WritePhase = clock.Elapsed;
        report.Sent = writes.Count;
        report.Acknowledged = acknowledged.Count;
        // Sorted because the report picks percentiles by index.
        report.Latencies = latencies.Order().ToArray();

        foreach (HttpClient instance in writeClients)
        {
            await VerifyAsync(instance, acknowledged, report, hard);
        }

        var catchUp = Stopwatch.StartNew();
        // Uses "at least" because a write counted as failed may still have reached the streams. If
        // 30 seconds aren't enough, the lowest count per stream shows the gap.
        await WaitUntilAsync(() => watchers.All(watcher => watcher.RecordEvents >= acknowledged.Count), TimeSpan.FromSeconds(30), hard);
        report.StreamCatchUp = catchUp.Elapsed;
        // DefaultIfEmpty gives 0 when there are no streams, where Min and Max would throw.
        report.EventsPerStreamMin = watchers.Select(watcher => watcher.RecordEvents).DefaultIfEmpty().Min();
        report.EventsPerStreamMax = watchers.Select(watcher => watcher.RecordEvents).DefaultIfEmpty().Max();
        report.StreamsEndedEarly = watchers.Count(watcher => watcher.EndedEarly);
        await streamsStop.CancelAsync();
        // The caller disposes the clients after this returns, so the watchers must have finished
        // first.
        await Task.WhenAll(streaming);
        return report;
    }

    private static async Task WriteAsync(HttpClient client, int number, ConcurrentDictionary<int, bool> acknowledged,
        ConcurrentQueue<double> latencies, LoadReport report, CancellationToken hard)
    {
        string id = Id(number);
        // Number 9 gives "b" 2, "k" -9 and id load-0000009. Since "k" is the negated number, the
        // latest write sorts first.
        string body = $$"""{"n":"Load {{number}}","b":{{1 + (number % 8)}},"k":-{{number}},"l":-1,"f":-2,"o":-3,"i":"{{id}}","c":"Peru","t":-4}""";
        long started = Stopwatch.GetTimestamp();
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using HttpResponseMessage response = await client.PutAsync($"/users/{id}.json?print=silent&auth={Credential}", content, hard);
            // Only 204 counts as acknowledged; any other status, even another success, is a
            // failure.
            if (response.StatusCode == System.Net.HttpStatusCode.NoContent)
            {
                acknowledged[number] = true;
                latencies.Enqueue(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            else
            {
                report.CountFailure();
            }
        }
        catch (HttpRequestException)
        {
            // A transport error is counted and the run goes on, whereas cancellation isn't caught
            // and surfaces through Task.WhenAll.
            report.CountFailure();
        }
    }

    private static async Task VerifyAsync(HttpClient client, ConcurrentDictionary<int, bool> acknowledged, LoadReport report,
        CancellationToken hard)
    {
        using JsonDocument all = JsonDocument.Parse(await client.GetByteArrayAsync("/users.json", hard));
        int missing = 0;
        int wrong = 0;
        // Only acknowledged writes are checked; a failed one may or may not be stored.
        foreach (int number in acknowledged.Keys)
        {
            if (!all.RootElement.TryGetProperty(Id(number), out JsonElement record))
            {
                missing++;
            }
            else if (record.GetProperty("k").GetDouble() != -number)
            {
                wrong++;
            }
        }

        // Added up over the instances, so a record missing from two of them counts twice.
        report.Missing += missing;
        report.Wrong += wrong;
        var board = Stopwatch.StartNew();
        using JsonDocument first = JsonDocument.Parse(
            await client.GetByteArrayAsync("/users.json?orderBy=%22k%22&limitToFirst=200", hard));
        report.BoardQuery = board.Elapsed;
        // The highest number has the lowest "k" and must come first. With 0 to 999 acknowledged,
        // load-0000999 leads and 200 records are expected; with 150 acknowledged, 150 are.
        int best = acknowledged.Keys.DefaultIfEmpty(-1).Max();
        // One wrong instance keeps the result false, whatever later ones return.
        report.BoardRight &= first.RootElement.EnumerateObject().FirstOrDefault().Name == Id(best)
            && first.RootElement.EnumerateObject().Count() == Math.Min(200, acknowledged.Count);
    }

    /// <summary>
    /// Polls every 50 ms and returns normally when the limit passes, so callers must judge the
    /// state themselves; only cancellation throws.
    /// </summary>
    private static async Task WaitUntilAsync(Func<bool> condition, TimeSpan limit, CancellationToken hard)
    {
        var waited = Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < limit)
        {
            await Task.Delay(50, hard);
        }
    }

    /// <summary>
    /// Writing and checking both build ids here, so they must stay in step: 42 becomes
    /// load-0000042.
    /// </summary>
    private static string Id(int number) => "load-" + number.ToString("D7", CultureInfo.InvariantCulture);
}
