using Vorrel.Game.Platform;

namespace Vorrel.Platform.Database;

/// <summary>
/// The realtime JSON database over its REST protocol: reads, writes with this installation's credential,
/// ordered queries sorted on the client, and event streams that say when to read again.
/// </summary>
public sealed class RestDatabase : IRealtimeDatabase, IDisposable
{
    private readonly IPreferenceStore preferences;
    private readonly HashSet<Task> pendingWrites = [];
    private string? credential;

    /// <param name="baseAddress">The database's address, e.g. http://127.0.0.1:8787/.</param>
    public RestDatabase(Uri baseAddress, IPreferenceStore preferences, RestDatabaseOptions? options = null, TimeProvider? clock = null)
    {
        BaseAddress = baseAddress.AbsoluteUri.EndsWith('/') ? baseAddress : new Uri(baseAddress.AbsoluteUri + "/");
        this.preferences = preferences;
        Options = options ?? new RestDatabaseOptions();
        PushKeys = new PushKeyGenerator(clock ?? TimeProvider.System);
        RootReference = new RestReference(this, []);
    }

    public IDatabaseReference RootReference { get; }

    /// <summary>The database's address, always ending in "/".</summary>
    public Uri BaseAddress { get; }

    internal RestDatabaseOptions Options { get; }

    internal PushKeyGenerator PushKeys { get; }

    /// <summary>One client for every request; each request sets its own deadline, streams have none.</summary>
    internal HttpClient Http { get; } = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Read or made on the main thread at the first push or write, then kept.</summary>
    internal string Credential => credential ??= DatabaseCredential.GetOrCreate(preferences);

    /// <summary>Writes not yet answered; they finish on worker threads.</summary>
    public int PendingWrites
    {
        get
        {
            lock (pendingWrites)
            {
                return pendingWrites.Count;
            }
        }
    }

    /// <summary>Waits up to <see cref="RestDatabaseOptions.ExitWait"/> for pending writes, so an upload just before exit arrives.</summary>
    public void Dispose()
    {
        Task[] pending;
        lock (pendingWrites)
        {
            pending = [.. pendingWrites];
        }

        Task.WaitAll(pending, Options.ExitWait);
        Http.Dispose();
    }

    internal async Task<DatabaseError?> Track(Task<DatabaseError?> write)
    {
        lock (pendingWrites)
        {
            pendingWrites.Add(write);
        }

        try
        {
            return await write.ConfigureAwait(false);
        }
        finally
        {
            lock (pendingWrites)
            {
                pendingWrites.Remove(write);
            }
        }
    }
}
