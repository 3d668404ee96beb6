using System.Text;
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>
/// One write transaction in PostgreSQL. Rows are read FOR UPDATE, so a concurrent write to the same
/// record on another instance waits; a record that did not exist is inserted, and if another instance
/// created it first the insert fails and the whole write is tried again.
/// </summary>
internal sealed class PostgresWrite(NpgsqlConnection connection, NpgsqlTransaction transaction) : IUserWrite
{
    /// <summary>PostgreSQL refuses a notification payload of 8000 bytes or more.</summary>
    private const int MaxPayloadBytes = 7900;

    private readonly HashSet<string> existing = new(StringComparer.Ordinal);

    public async Task<StoredUser?> FindAsync(string id, CancellationToken cancellation)
    {
        await using var command = new NpgsqlCommand(
            $"SELECT {StoreColumns.List}, credential_hash FROM users WHERE id = @id FOR UPDATE", connection, transaction);
        command.Parameters.AddWithValue("id", id);
        await using NpgsqlDataReader reader = await command.ExecuteReaderAsync(cancellation);
        if (!await reader.ReadAsync(cancellation))
        {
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

        foreach (string payload in Payloads(users))
        {
            batch.BatchCommands.Add(new NpgsqlBatchCommand("SELECT pg_notify(@channel, @payload)")
            {
                Parameters = { new("channel", PostgresUserStore.Channel), new("payload", payload) },
            });
        }

        try
        {
            await batch.ExecuteNonQueryAsync(cancellation);
        }
        catch (PostgresException conflict) when (conflict.SqlState == PostgresErrorCodes.UniqueViolation)
        {
            throw new WriteConflictException(conflict);
        }

        await transaction.CommitAsync(cancellation);
    }

    public async ValueTask DisposeAsync()
    {
        await transaction.DisposeAsync();
        await connection.DisposeAsync();
    }

    private NpgsqlBatchCommand Save(StoredUser user)
    {
        UserRecord r = user.Record;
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

    /// <summary>The records as JSON arrays, as many records to an array as fit one notification.</summary>
    private static IEnumerable<string> Payloads(IReadOnlyList<StoredUser> users)
    {
        var payload = new StringBuilder("[");
        int bytes = 1;
        foreach (StoredUser user in users)
        {
            string record = Encoding.UTF8.GetString(user.Record.ToUtf8Json());
            int recordBytes = Encoding.UTF8.GetByteCount(record) + 1;
            if (payload.Length > 1 && bytes + recordBytes > MaxPayloadBytes)
            {
                yield return payload.Append(']').ToString();
                payload.Clear().Append('[');
                bytes = 1;
            }

            payload.Append(payload.Length > 1 ? "," : "").Append(record);
            bytes += recordBytes;
        }

        yield return payload.Append(']').ToString();
    }
}
