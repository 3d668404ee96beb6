/*
 * Hosts a small HTTP server inside the test process whose answers the test scripts through
 * properties. StartAsync opens it on a free port and publishes the Address; HandleAsync then sorts
 * each request into stream, write or read, counts it and answers. Requests are handled on server
 * threads while the test looks on, so the counters go through Interlocked and Volatile, and
 * accepted bodies go into a concurrent queue.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Vorrel.Platform.Tests.Database;

/// <summary>
/// A scripted database on 127.0.0.1: plain reads answer with <see cref="ReadBody"/>; event streams run
/// <see cref="Stream"/>, which writes what it likes and returns to drop the connection; writes answer as
/// <see cref="WriteAnswer"/> says for their number, and the bodies of the accepted ones are kept.
/// </summary>
internal sealed class FakeDatabaseServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private int reads;
    private int streams;
    private int writes;

    private FakeDatabaseServer(WebApplication app) => this.app = app;

    public string ReadBody { get; set; } = "null";

    /// <summary>
    /// Gets the response and the connection number, counted from 1. The default sends no events and
    /// holds the connection open until the client leaves or the server stops.
    /// </summary>
    public Func<HttpResponse, int, Task> Stream { get; set; } = (_, _) => Task.Delay(Timeout.Infinite);

    public int Reads => Volatile.Read(ref reads);

    /// <summary>The status, Retry-After seconds (or null) and delay of the answer to write number N (from 1).</summary>
    public Func<int, (int Status, int? RetryAfter, TimeSpan Delay)> WriteAnswer { get; set; } = _ => (200, null, TimeSpan.Zero);

    public int Writes => Volatile.Read(ref writes);

    public System.Collections.Concurrent.ConcurrentQueue<string> AcceptedWrites { get; } = new();

    /// <summary>How many stream connections were made.</summary>
    public int Streams => Volatile.Read(ref streams);

    public Uri Address { get; private set; } = new("http://127.0.0.1/");

    public static async Task<FakeDatabaseServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 asks the system for a free port, so servers of parallel tests don't collide. The
        // real number is known only after the start, which is why Address is set then.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var fake = new FakeDatabaseServer(app);
        app.Run(fake.HandleAsync);
        await app.StartAsync();
        fake.Address = new Uri(app.Urls.First() + "/");
        return fake;
    }

    /// <summary>
    /// The flush pushes the text out at once, even half an event; Unwrap makes the returned task
    /// wait for that flush too.
    /// </summary>
    public static Task Send(HttpResponse response, string text) => response.WriteAsync(text).ContinueWith(_ => response.Body.FlushAsync()).Unwrap();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private async Task HandleAsync(HttpContext context)
    {
        // Streams are recognised by their Accept header before the method is looked at. Whatever
        // is neither a stream nor a PUT counts as a plain read.
        if (context.Request.Headers.Accept.ToString().Contains("text/event-stream", StringComparison.Ordinal))
        {
            int number = Interlocked.Increment(ref streams);
            context.Response.ContentType = "text/event-stream";
            // Sends the headers now, so the client sees an open stream before the script has
            // written anything.
            await context.Response.Body.FlushAsync(context.RequestAborted);
            // The wait ends when the client disconnects, even if the script never returns. When
            // the script does return, the response ends and the connection's stream with it.
            await Stream(context.Response, number).WaitAsync(context.RequestAborted);
            return;
        }

        if (HttpMethods.IsPut(context.Request.Method))
        {
            // The number is taken on arrival, so Writes also counts writes that are refused or
            // still being delayed.
            var (status, retryAfter, delay) = WriteAnswer(Interlocked.Increment(ref writes));
            using var reader = new StreamReader(context.Request.Body);
            string body = await reader.ReadToEndAsync(context.RequestAborted);
            await Task.Delay(delay, context.RequestAborted);
            context.Response.StatusCode = status;
            // Zero is a real value and sends the header with "0"; only null leaves the header out.
            if (retryAfter is { } seconds)
            {
                context.Response.Headers.RetryAfter = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            // Reached only after the delay, so a body in the queue means that the client was still
            // connected when the delay ended.
            if (status == 200)
            {
                AcceptedWrites.Enqueue(body);
            }

            await context.Response.WriteAsync(status == 200 ? "null" : "{\"error\":\"slow down\"}", context.RequestAborted);
            return;
        }

        Interlocked.Increment(ref reads);
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(ReadBody, context.RequestAborted);
    }
}
