using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vorrel.Scoreboard;

/// <summary>
/// One read-only connection and the statements it has prepared, kept by the store between requests: a
/// board's query is compiled once per connection, and its rows go out as JSON from SQLite's own UTF-8
/// text, with nothing allocated per row.
/// </summary>
internal sealed class SqliteReader : IDisposable
{
    /// <summary>Enough for every query shape a board asks; others are prepared for one use.</summary>
    private const int MaxStatements = 64;

    private const string FindSql = $"SELECT {StoreColumns.List} FROM users WHERE id = @id";

    private readonly sqlite3 database;
    private readonly Dictionary<string, sqlite3_stmt> statements = new(StringComparer.Ordinal);

    public SqliteReader(string file)
    {
        int opened = raw.sqlite3_open_v2(file, out database, raw.SQLITE_OPEN_READONLY, null);
        if (opened != raw.SQLITE_OK)
        {
            string message = raw.sqlite3_errmsg(database).utf8_to_string();
            database.Dispose();
            throw new SqliteException("SQLite: " + message, opened);
        }

        // As long as a command would wait: a checkpoint can briefly hold readers off.
        raw.sqlite3_busy_timeout(database, 30_000);
    }

    /// <summary>Starts a query; the statement is this reader's until <see cref="Reset"/>.</summary>
    public sqlite3_stmt Start(QuerySql? query)
    {
        sqlite3_stmt statement = Statement(query?.Sql ?? $"SELECT {StoreColumns.List} FROM users ORDER BY sort_key");
        if (query is not null)
        {
            foreach (KeyValuePair<string, object> parameter in query.Parameters)
            {
                Bind(statement, parameter.Key, parameter.Value);
            }
        }

        return statement;
    }

    /// <summary>Steps to the next row; false after the last.</summary>
    public bool Step(sqlite3_stmt statement)
    {
        int result = raw.sqlite3_step(statement);
        return result switch
        {
            raw.SQLITE_ROW => true,
            raw.SQLITE_DONE => false,
            _ => throw Failure(result),
        };
    }

    public void Reset(sqlite3_stmt statement)
    {
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (!statements.ContainsValue(statement))
        {
            statement.Dispose();
        }
    }

    public UserRecord? Find(string id)
    {
        sqlite3_stmt statement = Statement(FindSql);
        try
        {
            Bind(statement, "@id", id);
            return Step(statement)
                ? new UserRecord(Text(statement, 1), raw.sqlite3_column_int(statement, 2), raw.sqlite3_column_double(statement, 3),
                    raw.sqlite3_column_double(statement, 4), raw.sqlite3_column_double(statement, 5),
                    raw.sqlite3_column_double(statement, 6), Text(statement, 0), Text(statement, 7),
                    raw.sqlite3_column_double(statement, 8))
                : null;
        }
        finally
        {
            Reset(statement);
        }
    }

    /// <summary>Writes the current row as its id followed by the record, in the columns of <see cref="StoreColumns.List"/>.</summary>
    public static void WriteRow(sqlite3_stmt statement, Utf8JsonWriter writer)
    {
        ReadOnlySpan<byte> id = raw.sqlite3_column_blob(statement, 0);
        writer.WritePropertyName(id);
        UserRecord.Write(writer, raw.sqlite3_column_blob(statement, 1), raw.sqlite3_column_int(statement, 2),
            raw.sqlite3_column_double(statement, 3), raw.sqlite3_column_double(statement, 4),
            raw.sqlite3_column_double(statement, 5), raw.sqlite3_column_double(statement, 6), id,
            raw.sqlite3_column_blob(statement, 7), raw.sqlite3_column_double(statement, 8));
    }

    public void Dispose()
    {
        foreach (sqlite3_stmt statement in statements.Values)
        {
            statement.Dispose();
        }

        statements.Clear();
        database.Dispose();
    }

    private sqlite3_stmt Statement(string sql)
    {
        if (statements.TryGetValue(sql, out sqlite3_stmt? kept))
        {
            return kept;
        }

        int prepared = raw.sqlite3_prepare_v3(database, sql, raw.SQLITE_PREPARE_PERSISTENT, out sqlite3_stmt statement);
        if (prepared != raw.SQLITE_OK)
        {
            statement.Dispose();
            throw Failure(prepared);
        }

        if (statements.Count < MaxStatements)
        {
            statements.Add(sql, statement);
        }

        return statement;
    }

    private void Bind(sqlite3_stmt statement, string name, object value)
    {
        int index = raw.sqlite3_bind_parameter_index(statement, name);
        int bound = value switch
        {
            string text => raw.sqlite3_bind_text(statement, index, text),
            double number => raw.sqlite3_bind_double(statement, index, number),
            int number => raw.sqlite3_bind_int(statement, index, number),
            byte[] bytes => raw.sqlite3_bind_blob(statement, index, bytes),
            _ => throw new ArgumentException("No SQLite binding for " + value.GetType().Name, nameof(value)),
        };
        if (bound != raw.SQLITE_OK)
        {
            throw Failure(bound);
        }
    }

    private static string Text(sqlite3_stmt statement, int column) =>
        Encoding.UTF8.GetString(raw.sqlite3_column_blob(statement, column));

    private SqliteException Failure(int result) =>
        new("SQLite Error " + result + ": '" + raw.sqlite3_errmsg(database).utf8_to_string() + "'.", result);
}
