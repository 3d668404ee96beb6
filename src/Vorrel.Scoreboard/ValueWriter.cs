using System.IO.Pipelines;
using System.Text.Json;

namespace Vorrel.Scoreboard;

/// <summary>Writes the JSON value at a readable location, for plain reads and for a stream's first event.</summary>
internal sealed class ValueWriter(IUserStore store)
{
    private const int RecordsPerFlush = 256;

    /// <summary>Checks the read before any byte is written, so a refusal can still be answered.</summary>
    public static QuerySql? Prepare(DatabasePath path, Query? query)
    {
        if (!path.IsReadable)
        {
            throw DatabaseException.PermissionDenied();
        }

        return query is null ? null : QuerySql.For(path, query);
    }

    /// <summary>
    /// Writes the value; long listings are flushed to the pipe as they go, when there is one.
    /// <paramref name="opening"/> runs once the store has answered and before the first byte of the value,
    /// so a store that fails leaves nothing written and the request can still be refused.
    /// </summary>
    public async Task WriteAsync(DatabasePath path, QuerySql? query, Utf8JsonWriter writer, PipeWriter? pipe,
        CancellationToken cancellation, Action? opening = null)
    {
        if (path.IsUsers)
        {
            await WriteListingAsync(query, writer, pipe, opening, cancellation);
        }
        else
        {
            UserRecord? record = await store.FindAsync(path.RecordId!, cancellation);
            opening?.Invoke();
            WriteInside(record, path.Segments.AsSpan(2), writer);
        }

        writer.Flush();
    }

    /// <summary>Writes the part of a record that a path inside it names, or null.</summary>
    public static void WriteInside(UserRecord? record, ReadOnlySpan<string> inside, Utf8JsonWriter writer)
    {
        if (record is not null && inside.IsEmpty)
        {
            record.WriteTo(writer);
        }
        else if (record is null || inside.Length > 1 || !record.WriteMember(inside[0], writer))
        {
            writer.WriteNullValue();
        }
    }

    private async Task WriteListingAsync(QuerySql? query, Utf8JsonWriter writer, PipeWriter? pipe, Action? opening,
        CancellationToken cancellation)
    {
        await using IRecordCursor records = await store.ListAsync(query, cancellation);
        bool any = await records.MoveNextAsync(cancellation);
        opening?.Invoke();
        if (!any)
        {
            if (query is null)
            {
                writer.WriteNullValue();
            }
            else
            {
                writer.WriteStartObject();
                writer.WriteEndObject();
            }

            return;
        }

        writer.WriteStartObject();
        int written = 0;
        do
        {
            records.WriteCurrent(writer);
            if (++written % RecordsPerFlush == 0 && pipe is not null)
            {
                writer.Flush();
                await pipe.FlushAsync(cancellation);
            }
        }
        while (await records.MoveNextAsync(cancellation));

        writer.WriteEndObject();
    }
}
