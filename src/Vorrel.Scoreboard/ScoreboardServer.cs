using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;

namespace Vorrel.Scoreboard;

/// <summary>
/// The scoreboard database server: a realtime JSON database REST subset over the "users" records,
/// stored in SQLite, or in PostgreSQL shared by many instances. Start one in-process, read
/// <see cref="Address"/>, and dispose it to stop.
/// </summary>
public sealed class ScoreboardServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ChangeFeed feed;
    private int disposed;

    private ScoreboardServer(WebApplication app, ChangeFeed feed, Uri address)
    {
        this.app = app;
        this.feed = feed;
        Address = address;
    }

    /// <summary>The bound base address, e.g. http://127.0.0.1:41234/.</summary>
    public Uri Address { get; }

    public static async Task<ScoreboardServer> StartAsync(ScoreboardOptions options, CancellationToken cancellation = default)
    {
        System.Net.IPEndPoint endpoint = LoopbackAddress.Parse(options.Url);
        var feed = new ChangeFeed();
        IUserStore? store = null;
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(ScoreboardServer).Assembly.GetName().Name,
        });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(endpoint);
            kestrel.AddServerHeader = false;
        });
        ConfigureLogging(builder.Logging, options.LoggerProvider);
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(5));
        builder.Services.AddSingleton(_ => store!);
        builder.Services.AddSingleton(feed);
        builder.Services.AddSingleton<ValueWriter>();
        builder.Services.AddSingleton<RecordWriter>();
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<PushKeys>();
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton<OrderedViews>();
        builder.Services.AddSingleton<EventStreamEndpoint>();
        builder.Services.AddSingleton(_ => new WriteLimits(options.WritesPerSecondPerAddress, options.WritesPerSecondPerRecord));
        builder.Services.AddSingleton(_ => new HostCheck(options.HostNames));
        builder.Services.AddSingleton<RestEndpoint>();

        WebApplication app = builder.Build();
        try
        {
            store = await OpenStoreAsync(options, feed, app.Logger, cancellation);
            // Resolved once here, the container owns the store from now on and closes it with the app.
            app.Services.GetRequiredService<IUserStore>();
            if (options.BehindProxy)
            {
                // The address the proxy on loopback appended to X-Forwarded-For, so limits count each client.
                app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
            }

            app.Run(app.Services.GetRequiredService<RestEndpoint>().HandleAsync);
            await app.StartAsync(cancellation);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }

        string bound = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.First();
        var server = new ScoreboardServer(app, feed, new Uri(bound + "/"));
        app.Logger.LogInformation("Scoreboard listening on {Address}", server.Address);
        return server;
    }

    /// <summary>How many event streams are open right now.</summary>
    internal int OpenStreams => feed.SubscriberCount;

    /// <summary>How many distinct ordered queries open streams are watching.</summary>
    internal int OrderedViewCount => app.Services.GetRequiredService<OrderedViews>().Count;

    /// <summary>Ends the open streams, lets running requests finish, and closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            return;
        }

        await feed.CompleteAsync();
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private static async Task<IUserStore> OpenStoreAsync(ScoreboardOptions options, ChangeFeed feed, ILogger log,
        CancellationToken cancellation)
    {
        if (options.Database.Length > 0)
        {
            string connection = PostgresAddress.ToConnectionString(options.Database);
            return await PostgresUserStore.OpenAsync(connection, feed, log, cancellation);
        }

        if (options.DataDirectory.Length == 0)
        {
            throw new ArgumentException("Either a data folder (--data-dir) or a database (--database) is needed");
        }

        return new SqliteUserStore(options.DataDirectory, feed);
    }

    private static void ConfigureLogging(ILoggingBuilder logging, ILoggerProvider? provider)
    {
        logging.ClearProviders();
        if (provider is null)
        {
            logging.AddSimpleConsole(console => console.SingleLine = true);
        }
        else
        {
            logging.AddProvider(provider);
        }

        // The framework's own request lines carry query strings, and so credentials: keep them out.
        logging.SetMinimumLevel(LogLevel.Information);
        logging.AddFilter("Microsoft", LogLevel.Warning);
        logging.AddFilter("System", LogLevel.Warning);
    }
}
