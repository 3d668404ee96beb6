using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Vorrel.Scoreboard;

/// <summary>
/// The "users" records in one SQLite file, for one server. One writer connection, one write at a time;
/// reads open pooled connections of their own, which WAL mode lets run beside the writer.
/// </summary>
internal sealed class SqliteUserStore : IUserStore
{
    public const string FileName = "scoreboard.db";

    private readonly string connectionString;
    private readonly ChangeFeed feed;
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly SqliteConnection writer;
    private readonly SqliteCommand findForWrite;
    private readonly SqliteCommand upsert;

    public SqliteUserStore(string dataDirectory, ChangeFeed feed)
    {
        this.feed = feed;
        Directory.CreateDirectory(dataDirectory);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
        writer = new SqliteConnection(connectionString);
        writer.Open();
        using (SqliteCommand schema = Command(writer, SqliteSchema.Sql))
        {
            schema.ExecuteNonQuery();
        }

        findForWrite = Command(writer, $"SELECT {StoreColumns.List}, credential_hash FROM users WHERE id = $id");
        upsert = Command(writer, """
            INSERT INTO users (id, sort_key, n, b, k, l, f, o, c, t, credential_hash)
            VALUES ($id, $sort_key, $n, $b, $k, $l, $f, $o, $c, $t, $credential_hash)
            ON CONFLICT (id) DO UPDATE SET n = $n, b = $b, k = $k, l = $l, f = $f, o = $o, c = $c, t = $t
            """);
    }

    public Task<UserRecord?> FindAsync(string id, CancellationToken cancellation)
    {
        using SqliteConnection connection = OpenReader();
        using SqliteCommand command = Command(connection, $"SELECT {StoreColumns.List} FROM users WHERE id = $id");
        command.Parameters["$id"].Value = id;
        using SqliteDataReader reader = command.ExecuteReader();
        return Task.FromResult(reader.Read() ? StoreColumns.Read(reader) : null);
    }

    public async IAsyncEnumerable<UserRecord> ListAsync(QuerySql? query, [EnumeratorCancellation] CancellationToken cancellation)
    {
        using SqliteConnection connection = OpenReader();
        using SqliteCommand command = Command(connection, query?.Sql ?? $"SELECT {StoreColumns.List} FROM users ORDER BY sort_key");
        foreach (KeyValuePair<string, object> parameter in query?.Parameters ?? new Dictionary<string, object>())
        {
            command.Parameters.AddWithValue(parameter.Key, parameter.Value);
        }

        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            cancellation.ThrowIfCancellationRequested();
            yield return StoreColumns.Read(reader);
        }

        await Task.CompletedTask;
    }

    public async Task<IUserWrite> BeginWriteAsync(CancellationToken cancellation)
    {
        await writing.WaitAsync(cancellation);
        return new Write(this, writer.BeginTransaction());
    }

    public ValueTask DisposeAsync()
    {
        findForWrite.Dispose();
        upsert.Dispose();
        // Pooled readers would keep the file open after the server is gone.
        SqliteConnection.ClearPool(writer);
        writer.Dispose();
        writing.Dispose();
        return ValueTask.CompletedTask;
    }

    private SqliteConnection OpenReader()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in new[] { "$id", "$sort_key", "$n", "$b", "$k", "$l", "$f", "$o", "$c", "$t", "$credential_hash" })
        {
            if (sql.Contains(name, StringComparison.Ordinal) && !command.Parameters.Contains(name))
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = name });
            }
        }

        return command;
    }

    /// <summary>The single writer's transaction; it holds the write lock until disposed.</summary>
    private sealed class Write(SqliteUserStore store, SqliteTransaction transaction) : IUserWrite
    {
        public Task<StoredUser?> FindAsync(string id, CancellationToken cancellation)
        {
            SqliteCommand find = store.findForWrite;
            find.Transaction = transaction;
            find.Parameters["$id"].Value = id;
            using SqliteDataReader reader = find.ExecuteReader();
            return Task.FromResult(reader.Read()
                ? new StoredUser(StoreColumns.Read(reader), (byte[])reader["credential_hash"])
                : null);
        }

        public Task CommitAsync(IReadOnlyList<StoredUser> users, CancellationToken cancellation)
        {
            SqliteCommand upsert = store.upsert;
            upsert.Transaction = transaction;
            foreach (StoredUser user in users)
            {
                UserRecord record = user.Record;
                SqliteParameterCollection p = upsert.Parameters;
                p["$id"].Value = record.I;
                p["$sort_key"].Value = KeyOrder.SortKey(record.I);
                p["$n"].Value = record.N;
                p["$b"].Value = record.B;
                p["$k"].Value = record.K;
                p["$l"].Value = record.L;
                p["$f"].Value = record.F;
                p["$o"].Value = record.O;
                p["$c"].Value = record.C;
                p["$t"].Value = record.T;
                p["$credential_hash"].Value = user.CredentialHash;
                upsert.ExecuteNonQuery();
            }

            transaction.Commit();
            // Still under the write lock, so streams see the writes in commit order.
            store.feed.Publish(new ChangeBatch(users.Select(user => user.Record).ToArray()));
            return Task.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            store.findForWrite.Transaction = null;
            store.upsert.Transaction = null;
            transaction.Dispose();
            store.writing.Release();
            return ValueTask.CompletedTask;
        }
    }
}
