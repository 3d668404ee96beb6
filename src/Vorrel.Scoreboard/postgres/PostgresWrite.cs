/*
 * Carries one read-then-save of user records over a connection and transaction that it owns.
 * FindAsync locks a row and notes its id; CommitAsync uses those notes to pick UPDATE or INSERT
 * for each user, sends them as one batch, commits, and then tells the notifier. An id must
 * therefore go through FindAsync before it is saved. Disposing without a commit rolls the work
 * back.
 */
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>
/// One write transaction in PostgreSQL. Rows are read FOR UPDATE, so a concurrent write to the same
/// record on another instance waits; a record that did not exist is inserted, and if another instance
/// created it first the insert fails and the whole write is tried again.
/// </summary>
internal sealed class PostgresWrite(NpgsqlConnection connection, NpgsqlTransaction transaction, PostgresChangeNotifier notifier)
    : IUserWrite
{
    /// <summary>
    /// Ids that FindAsync found in this transaction. An id missing here is saved as new, so a
    /// stored record that was not looked up first ends in a WriteConflictException.
    /// </summary>
    private readonly HashSet<string> existing = new(StringComparer.Ordinal);

    public async Task<StoredUser?> FindAsync(string id, CancellationToken cancellation)
    {
        await using var command = new NpgsqlCommand(
            $"SELECT {StoreColumns.List}, credential_hash FROM users WHERE id = @id FOR UPDATE", connection, transaction);
        command.Parameters.AddWithValue("id", id);
        await using NpgsqlDataReader reader = await command.ExecuteReaderAsync(cancellation);
        if (!await reader.ReadAsync(cancellation))
        {
            // No row means nothing to lock, so another instance can still insert this id before
            // the commit.
            return null;
        }

        existing.Add(id);
        return new StoredUser(StoreColumns.Read(reader), (byte[])reader["credential_hash"]);
    }

    public async Task CommitAsync(IReadOnlyList<StoredUser> users, CancellationToken cancellation)
    {
        await using var batch = new NpgsqlBatch(connection, transaction);
        foreach (StoredUser user in users)
        {
            batch.BatchCommands.Add(Save(user));
        }

        try
        {
            await batch.ExecuteNonQueryAsync(cancellation);
        }
        catch (PostgresException conflict) when (conflict.SqlState == PostgresErrorCodes.UniqueViolation)
        {
            // Either unique column, id or sort_key, can raise this; other database errors pass
            // through as they are.
            throw new WriteConflictException(conflict);
        }

        await transaction.CommitAsync(cancellation);
        // Comes after the commit, so no change is announced that could still roll back.
        notifier.Committed(users.Select(user => user.Record.I));
    }

    public async ValueTask DisposeAsync()
    {
        await transaction.DisposeAsync();
        await connection.DisposeAsync();
    }

    private NpgsqlBatchCommand Save(StoredUser user)
    {
        UserRecord r = user.Record;
        // The UPDATE leaves sort_key and credential_hash as stored. Both are still bound below,
        // since the two statements share one parameter list.
        NpgsqlBatchCommand command = existing.Contains(r.I)
            ? new("UPDATE users SET n = @n, b = @b, k = @k, l = @l, f = @f, o = @o, c = @c, t = @t WHERE id = @id")
            : new("""
                INSERT INTO users (id, sort_key, n, b, k, l, f, o, c, t, credential_hash)
                VALUES (@id, @sort_key, @n, @b, @k, @l, @f, @o, @c, @t, @credential_hash)
                """);
        command.Parameters.AddWithValue("id", r.I);
        command.Parameters.AddWithValue("sort_key", KeyOrder.SortKey(r.I));
        command.Parameters.AddWithValue("n", r.N);
        command.Parameters.AddWithValue("b", r.B);
        command.Parameters.AddWithValue("k", r.K);
        command.Parameters.AddWithValue("l", r.L);
        command.Parameters.AddWithValue("f", r.F);
        command.Parameters.AddWithValue("o", r.O);
        command.Parameters.AddWithValue("c", r.C);
        command.Parameters.AddWithValue("t", r.T);
        command.Parameters.AddWithValue("credential_hash", user.CredentialHash);
        return command;
    }
}
