/*
 * Opens a data source on the connection string and serves reads and write transactions from it.
 * OpenAsync migrates the schema before it starts the listener, then builds the store. Reads are
 * single commands on the source, while BeginWriteAsync gives each write its own connection and
 * transaction along with the notifier that the writes share. The store owns the source, the
 * listener and the notifier until it is disposed.
 */
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>
/// The "users" records in PostgreSQL, shared by any number of server instances. Writes lock the rows
/// they read; which records changed reaches every instance, this one included, through LISTEN/NOTIFY.
/// </summary>
internal sealed class PostgresUserStore : IUserStore
{
    public const string Channel = "vorrel_users";

    private readonly NpgsqlDataSource source;
    private readonly PostgresChangeListener listener;
    private readonly PostgresChangeNotifier notifier;

    private PostgresUserStore(NpgsqlDataSource source, PostgresChangeListener listener, PostgresChangeNotifier notifier)
    {
        this.source = source;
        this.listener = listener;
        this.notifier = notifier;
    }

    public static async Task<PostgresUserStore> OpenAsync(string connectionString, ChangeFeed feed, ILogger log,
        CancellationToken cancellation)
    {
        NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);
        try
        {
            await PostgresSchema.MigrateAsync(source, cancellation);
            PostgresChangeListener listener = await PostgresChangeListener.StartAsync(source, feed, log, cancellation);
            return new PostgresUserStore(source, listener, new PostgresChangeNotifier(source, log));
        }
        catch
        {
            // No store exists yet to own the source, so a failed migration or listener start has
            // to release it here.
            await source.DisposeAsync();
            throw;
        }
    }

    /// <summary>A failure of the database link or server rather than of the request: answered 503.</summary>
    public static bool IsUnavailable(Exception failure) => failure is NpgsqlException { IsTransient: true };

    /// <summary>
    /// Returns null when no row has the id. It takes no row lock, unlike the lookup in
    /// PostgresWrite.
    /// </summary>
    public async Task<UserRecord?> FindAsync(string id, CancellationToken cancellation)
    {
        await using NpgsqlCommand command = source.CreateCommand($"SELECT {StoreColumns.List} FROM users WHERE id = @id");
        command.Parameters.AddWithValue("id", id);
        await using NpgsqlDataReader reader = await command.ExecuteReaderAsync(cancellation);
        return await reader.ReadAsync(cancellation) ? StoreColumns.Read(reader) : null;
    }

    /// <summary>
    /// A null query lists all users by sort_key. The command is not in a using, because the
    /// returned cursor takes over both it and the reader; the caller must dispose the cursor to
    /// free the connection.
    /// </summary>
    public async ValueTask<IRecordCursor> ListAsync(QuerySql? query, CancellationToken cancellation)
    {
        NpgsqlCommand command = source.CreateCommand(query?.Sql ?? $"SELECT {StoreColumns.List} FROM users ORDER BY sort_key");
        try
        {
            foreach (KeyValuePair<string, object> parameter in query?.Parameters ?? new Dictionary<string, object>())
            {
                command.Parameters.AddWithValue(parameter.Key, parameter.Value);
            }

            return new PostgresRecordCursor(command, await command.ExecuteReaderAsync(cancellation));
        }
        catch
        {
            await command.DisposeAsync();
            throw;
        }
    }

    public async Task<IUserWrite> BeginWriteAsync(CancellationToken cancellation)
    {
        NpgsqlConnection connection = await source.OpenConnectionAsync(cancellation);
        try
        {
            // From here the write owns the connection; the catch covers only a transaction that
            // could not begin.
            return new PostgresWrite(connection, await connection.BeginTransactionAsync(cancellation), notifier);
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await notifier.DisposeAsync();
        await listener.DisposeAsync();
        // Last, because the notifier and the listener were both built on it.
        await source.DisposeAsync();
    }
}
