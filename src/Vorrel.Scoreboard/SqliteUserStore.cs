using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Vorrel.Scoreboard;

/// <summary>
/// The "users" records in one SQLite file, for one server. One writer connection, one write at a time;
/// reads take read-only connections of their own (<see cref="SqliteReader"/>), which WAL mode lets run
/// beside the writer; the store keeps them, with their prepared statements, for the next reads.
/// Acknowledged writes are synced to disk, and writes that queue up behind each other share one commit
/// (each in a savepoint of its own), so the sync is paid once per group rather than once per write.
/// </summary>
internal sealed class SqliteUserStore : IUserStore
{
    public const string FileName = "scoreboard.db";

    /// <summary>Under a steady queue a group still commits this often, so no acknowledgement waits long.</summary>
    private const int MaxGroup = 64;

    private readonly string file;
    /// <summary>Readers kept idle beyond this are closed, so a burst of streams does not keep a page cache each.</summary>
    private static readonly int MaxIdleReaders = Environment.ProcessorCount;

    private readonly ConcurrentStack<SqliteReader> readers = new();
    private int idleReaders;
    private bool closed;
    private readonly ChangeFeed feed;
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly List<(ChangeBatch Changes, TaskCompletionSource Committed)> pending = [];
    private SqliteTransaction? group;
    private int queued;
    private readonly SqliteConnection writer;
    private readonly SqliteCommand findForWrite;
    private readonly SqliteCommand upsert;

    public SqliteUserStore(string dataDirectory, ChangeFeed feed)
    {
        this.feed = feed;
        Directory.CreateDirectory(dataDirectory);
        file = Path.Combine(dataDirectory, FileName);
        string connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = file,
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
        SqliteReader reader = Rent();
        try
        {
            return Task.FromResult(reader.Find(id));
        }
        finally
        {
            Return(reader);
        }
    }

    public ValueTask<IRecordCursor> ListAsync(QuerySql? query, CancellationToken cancellation)
    {
        SqliteReader reader = Rent();
        try
        {
            return ValueTask.FromResult<IRecordCursor>(new SqliteRecordCursor(this, reader, reader.Start(query)));
        }
        catch
        {
            Return(reader);
            throw;
        }
    }

    /// <summary>Takes back a reader; beyond the idle ones kept, or once the store is closed, it is closed instead.</summary>
    public void Return(SqliteReader reader)
    {
        if (Interlocked.Increment(ref idleReaders) > MaxIdleReaders)
        {
            Interlocked.Decrement(ref idleReaders);
            reader.Dispose();
            return;
        }

        readers.Push(reader);
        if (Volatile.Read(ref closed))
        {
            CloseReaders();
        }
    }

    public async Task<IUserWrite> BeginWriteAsync(CancellationToken cancellation)
    {
        Interlocked.Increment(ref queued);
        // Not cancellable: a writer that gave up in the queue could leave the group it counted on unflushed.
        await writing.WaitAsync(CancellationToken.None);
        try
        {
            group ??= writer.BeginTransaction();
            Execute("SAVEPOINT write");
            return new Write(this);
        }
        catch
        {
            Leave(committed: false);
            throw;
        }
    }

    public ValueTask DisposeAsync()
    {
        Volatile.Write(ref closed, true);
        CloseReaders();
        findForWrite.Dispose();
        upsert.Dispose();
        // The pooled writer would keep the file open after the server is gone.
        SqliteConnection.ClearPool(writer);
        writer.Dispose();
        writing.Dispose();
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// Ends one writer's turn, under the write lock. The last writer in the queue (or the one that fills the
    /// group) commits the group, then publishes its changes in the order they were made and acknowledges them.
    /// </summary>
    private void Leave(bool committed)
    {
        try
        {
            if (!committed && group is not null)
            {
                Execute("ROLLBACK TO write; RELEASE write");
            }

            bool last = Interlocked.Decrement(ref queued) == 0;
            if (group is not null && (last || pending.Count >= MaxGroup))
            {
                Flush();
            }
        }
        catch (SqliteException failure)
        {
            Abandon(failure);
        }
        finally
        {
            writing.Release();
        }
    }

    private void Flush()
    {
        group!.Commit();
        group.Dispose();
        group = null;
        foreach ((ChangeBatch changes, TaskCompletionSource done) in pending)
        {
            feed.Publish(changes);
            done.SetResult();
        }

        pending.Clear();
    }

    /// <summary>The group failed as a whole (a full disk, say): none of its writes is stored or acknowledged.</summary>
    private void Abandon(Exception failure)
    {
        group?.Dispose();
        group = null;
        foreach ((_, TaskCompletionSource done) in pending)
        {
            done.SetException(failure);
        }

        pending.Clear();
    }

    private void Execute(string sql)
    {
        using SqliteCommand command = Command(writer, sql);
        command.Transaction = group;
        command.ExecuteNonQuery();
    }

    /// <summary>The reader used last, whose cache is warmest; a new one when all are busy.</summary>
    private SqliteReader Rent()
    {
        if (readers.TryPop(out SqliteReader? reader))
        {
            Interlocked.Decrement(ref idleReaders);
            return reader;
        }

        return new SqliteReader(file);
    }

    private void CloseReaders()
    {
        while (readers.TryPop(out SqliteReader? reader))
        {
            Interlocked.Decrement(ref idleReaders);
            reader.Dispose();
        }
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

    /// <summary>One write in a savepoint of the open group; it holds the write lock until disposed.</summary>
    private sealed class Write(SqliteUserStore store) : IUserWrite
    {
        private TaskCompletionSource? committed;

        public Task<StoredUser?> FindAsync(string id, CancellationToken cancellation)
        {
            SqliteCommand find = store.findForWrite;
            find.Transaction = store.group;
            find.Parameters["$id"].Value = id;
            using SqliteDataReader reader = find.ExecuteReader();
            return Task.FromResult(reader.Read()
                ? new StoredUser(StoreColumns.Read(reader), (byte[])reader["credential_hash"])
                : null);
        }

        public async Task CommitAsync(IReadOnlyList<StoredUser> users, CancellationToken cancellation)
        {
            SqliteCommand upsert = store.upsert;
            upsert.Transaction = store.group;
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

            store.Execute("RELEASE write");
            committed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            store.pending.Add((new ChangeBatch(users.Select(user => user.Record).ToArray()), committed));
            Task done = committed.Task;
            store.Leave(committed: true);
            await done;
        }

        public ValueTask DisposeAsync()
        {
            if (committed is null)
            {
                store.Leave(committed: false);
            }

            return ValueTask.CompletedTask;
        }
    }
}
