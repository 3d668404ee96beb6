using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Vorrel.Platform.Tests.Database;

/// <summary>
/// A scripted database on 127.0.0.1: plain reads answer with <see cref="ReadBody"/>; event streams run
/// <see cref="Stream"/>, which writes what it likes and returns to drop the connection.
/// </summary>
internal sealed class FakeDatabaseServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private int reads;
    private int streams;

    private FakeDatabaseServer(WebApplication app) => this.app = app;

    public string ReadBody { get; set; } = "null";

    public Func<HttpResponse, int, Task> Stream { get; set; } = (_, _) => Task.Delay(Timeout.Infinite);

    public int Reads => Volatile.Read(ref reads);

    /// <summary>How many stream connections were made.</summary>
    public int Streams => Volatile.Read(ref streams);

    public Uri Address { get; private set; } = new("http://127.0.0.1/");

    public static async Task<FakeDatabaseServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var fake = new FakeDatabaseServer(app);
        app.Run(fake.HandleAsync);
        await app.StartAsync();
        fake.Address = new Uri(app.Urls.First() + "/");
        return fake;
    }

    public static Task Send(HttpResponse response, string text) => response.WriteAsync(text).ContinueWith(_ => response.Body.FlushAsync()).Unwrap();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private async Task HandleAsync(HttpContext context)
    {
        if (context.Request.Headers.Accept.ToString().Contains("text/event-stream", StringComparison.Ordinal))
        {
            int number = Interlocked.Increment(ref streams);
            context.Response.ContentType = "text/event-stream";
            await context.Response.Body.FlushAsync(context.RequestAborted);
            await Stream(context.Response, number).WaitAsync(context.RequestAborted);
            return;
        }

        Interlocked.Increment(ref reads);
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(ReadBody, context.RequestAborted);
    }
}
