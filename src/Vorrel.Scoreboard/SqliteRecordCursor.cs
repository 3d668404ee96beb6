using System.Text.Json;
using SQLitePCL;

namespace Vorrel.Scoreboard;

/// <summary>A listing being stepped on one of the store's readers, which goes back to the store when done.</summary>
internal sealed class SqliteRecordCursor(SqliteUserStore store, SqliteReader reader, sqlite3_stmt statement) : IRecordCursor
{
    public ValueTask<bool> MoveNextAsync(CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        return ValueTask.FromResult(reader.Step(statement));
    }

    public void WriteCurrent(Utf8JsonWriter writer) => SqliteReader.WriteRow(statement, writer);

    public ValueTask DisposeAsync()
    {
        reader.Reset(statement);
        store.Return(reader);
        return ValueTask.CompletedTask;
    }
}
