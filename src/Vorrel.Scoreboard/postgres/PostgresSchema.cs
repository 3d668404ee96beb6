/*
 * Brings a database up to the version that equals the length of Steps, all inside one transaction.
 * MigrateAsync takes a lock, reads the stored version, runs the entries from that index onward and
 * rewrites the version row before committing. A failure on the way rolls everything back, so the
 * tables and the recorded version change together or not at all.
 */
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>
/// The tables in PostgreSQL, brought up to date at start. Each step runs once, in order, and the version
/// table records how far a database has come; instances starting together take turns on a lock.
/// </summary>
internal static class PostgresSchema
{
    private const long MigrationLock = 0x766F7272656C; // "vorrel"

    /// <summary>
    /// An entry's index is the version it starts from: Steps[0] takes a database from 0 to 1. Add
    /// new steps at the end, because a database at version 1 skips the first entry even if its text
    /// has changed.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE users (
            id text NOT NULL PRIMARY KEY,
            sort_key bytea NOT NULL UNIQUE,
            n text NOT NULL,
            b integer NOT NULL,
            k double precision NOT NULL,
            l double precision NOT NULL,
            f double precision NOT NULL,
            o double precision NOT NULL,
            c text NOT NULL,
            t double precision NOT NULL,
            credential_hash bytea NOT NULL
        );
        CREATE INDEX users_by_k ON users (k, sort_key);
        CREATE INDEX users_by_l ON users (l, sort_key);
        CREATE INDEX users_by_f ON users (f, sort_key);
        CREATE INDEX users_by_o ON users (o, sort_key);
        CREATE INDEX users_by_t ON users (t, sort_key);
        """,
    ];

    public static async Task MigrateAsync(NpgsqlDataSource source, CancellationToken cancellation)
    {
        await using NpgsqlConnection connection = await source.OpenConnectionAsync(cancellation);
        await using NpgsqlTransaction transaction = await connection.BeginTransactionAsync(cancellation);
        // Held until the transaction ends, so a second instance waits here and then reads the
        // version the first one committed.
        await ExecuteAsync(connection, $"SELECT pg_advisory_xact_lock({MigrationLock})", cancellation);
        await ExecuteAsync(connection, "CREATE TABLE IF NOT EXISTS vorrel_schema_version (version integer NOT NULL)", cancellation);
        // An empty version table gives 0 through coalesce, so a new database starts at the first
        // step.
        await using (var read = new NpgsqlCommand("SELECT coalesce(max(version), 0) FROM vorrel_schema_version", connection))
        {
            int version = (int)(await read.ExecuteScalarAsync(cancellation))!;
            if (version > Steps.Length)
            {
                throw new InvalidOperationException(
                    $"The database's schema is at version {version}, newer than this server knows ({Steps.Length})");
            }

            for (int step = version; step < Steps.Length; step++)
            {
                await ExecuteAsync(connection, Steps[step], cancellation);
            }
        }

        // Deleting first keeps the table at a single row.
        await ExecuteAsync(connection, $"DELETE FROM vorrel_schema_version; INSERT INTO vorrel_schema_version VALUES ({Steps.Length})",
            cancellation);
        await transaction.CommitAsync(cancellation);
    }

    private static async Task ExecuteAsync(NpgsqlConnection connection, string sql, CancellationToken cancellation)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync(cancellation);
    }
}
