using System.Runtime.CompilerServices;
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>
/// The "users" records in PostgreSQL, shared by any number of server instances. Writes lock the rows
/// they read; their changes reach the streams of every instance, this one included, through
/// LISTEN/NOTIFY, which delivers them to all in commit order.
/// </summary>
internal sealed class PostgresUserStore : IUserStore
{
    public const string Channel = "vorrel_users";

    private readonly NpgsqlDataSource source;
    private readonly PostgresChangeListener listener;

    private PostgresUserStore(NpgsqlDataSource source, PostgresChangeListener listener)
    {
        this.source = source;
        this.listener = listener;
    }

    public static async Task<PostgresUserStore> OpenAsync(string connectionString, ChangeFeed feed, ILogger log,
        CancellationToken cancellation)
    {
        NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);
        try
        {
            await PostgresSchema.MigrateAsync(source, cancellation);
            return new PostgresUserStore(source, await PostgresChangeListener.StartAsync(source, feed, log, cancellation));
        }
        catch
        {
            await source.DisposeAsync();
            throw;
        }
    }

    /// <summary>A failure of the database link or server rather than of the request: answered 503.</summary>
    public static bool IsUnavailable(Exception failure) => failure is NpgsqlException { IsTransient: true };

    public async Task<UserRecord?> FindAsync(string id, CancellationToken cancellation)
    {
        await using NpgsqlCommand command = source.CreateCommand($"SELECT {StoreColumns.List} FROM users WHERE id = @id");
        command.Parameters.AddWithValue("id", id);
        await using NpgsqlDataReader reader = await command.ExecuteReaderAsync(cancellation);
        return await reader.ReadAsync(cancellation) ? StoreColumns.Read(reader) : null;
    }

    public async IAsyncEnumerable<UserRecord> ListAsync(QuerySql? query, [EnumeratorCancellation] CancellationToken cancellation)
    {
        await using NpgsqlCommand command = source.CreateCommand(query?.Sql ?? $"SELECT {StoreColumns.List} FROM users ORDER BY sort_key");
        foreach (KeyValuePair<string, object> parameter in query?.Parameters ?? new Dictionary<string, object>())
        {
            command.Parameters.AddWithValue(parameter.Key, parameter.Value);
        }

        await using NpgsqlDataReader reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
        {
            yield return StoreColumns.Read(reader);
        }
    }

    public async Task<IUserWrite> BeginWriteAsync(CancellationToken cancellation)
    {
        NpgsqlConnection connection = await source.OpenConnectionAsync(cancellation);
        try
        {
            return new PostgresWrite(connection, await connection.BeginTransactionAsync(cancellation));
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await listener.DisposeAsync();
        await source.DisposeAsync();
    }
}
