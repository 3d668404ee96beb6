/*
 * Streams one listing row by row into JSON: MoveNextAsync must return true before WriteCurrent,
 * which writes the current row as a property named by its I.
 */
using System.Text.Json;
using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>A listing read from PostgreSQL; its command and reader end with it.</summary>
internal sealed class PostgresRecordCursor(NpgsqlCommand command, NpgsqlDataReader reader) : IRecordCursor
{
    public async ValueTask<bool> MoveNextAsync(CancellationToken cancellation) => await reader.ReadAsync(cancellation);

    public void WriteCurrent(Utf8JsonWriter writer)
    {
        UserRecord record = StoreColumns.Read(reader);
        writer.WritePropertyName(record.I);
        record.WriteTo(writer);
    }

    public async ValueTask DisposeAsync()
    {
        // The reader goes first, as it still runs on the command.
        await reader.DisposeAsync();
        await command.DisposeAsync();
    }
}
