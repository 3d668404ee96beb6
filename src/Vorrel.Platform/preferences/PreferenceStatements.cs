using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Preferences;

/// <summary>
/// The statements a preference write runs, prepared once per store on its connection: begin, upsert, commit
/// and roll back. Keys and text are bound from a kept UTF-8 buffer and numbers as numbers, so a write builds
/// no command, parameter, boxed value or string; SQLite's own error becomes a <see cref="SqliteException"/>.
/// </summary>
internal sealed class PreferenceStatements : IDisposable
{
    private readonly sqlite3 _database;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _rollback;
    private byte[] _utf8 = new byte[256];

    public PreferenceStatements(SqliteConnection connection)
    {
        _database = connection.Handle ?? throw new InvalidOperationException("The preference connection is not open.");
        // The provider's commands wait out another writer's lock by themselves; these steps have SQLite wait as long.
        Check(raw.sqlite3_busy_timeout(_database, connection.DefaultTimeout * 1000));
        _begin = Prepare("BEGIN IMMEDIATE");
        _upsert = Prepare("INSERT INTO prefs (key, type, value) VALUES (?1, ?2, ?3) " +
                          "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
    }

    public void Begin() => Run(_begin);

    public void Commit() => Run(_commit);

    /// <summary>Undoes an open transaction, if SQLite has not already done so on the failure.</summary>
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(_database) == 0)
        {
            raw.sqlite3_step(_rollback);
            raw.sqlite3_reset(_rollback);
        }
    }

    public void Upsert(string key, PreferenceValue value)
    {
        Check(raw.sqlite3_bind_text(_upsert, 1, Utf8(key)));
        Check(raw.sqlite3_bind_int(_upsert, 2, (int)value.Type));
        Check(value.Type switch
        {
            PreferenceType.Int => raw.sqlite3_bind_int(_upsert, 3, value.IntValue),
            PreferenceType.Float => raw.sqlite3_bind_double(_upsert, 3, value.FloatValue),
            _ => raw.sqlite3_bind_text(_upsert, 3, Utf8(value.StringValue!)),
        });
        Run(_upsert);
    }

    public void Dispose()
    {
        _begin.Dispose();
        _upsert.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v3(_database, sql, raw.SQLITE_PREPARE_PERSISTENT, out var statement));
        return statement;
    }

    private void Run(sqlite3_stmt statement)
    {
        int done = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (done != raw.SQLITE_DONE)
        {
            Check(done);
        }
    }

    // SQLite copies bound text, so one buffer serves the key and then the value.
    private ReadOnlySpan<byte> Utf8(string text)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (_utf8.Length < most)
        {
            _utf8 = new byte[most];
        }

        return _utf8.AsSpan(0, Encoding.UTF8.GetBytes(text, _utf8));
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, _database);
        }
    }
}
