using Microsoft.Data.Sqlite;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Preferences;

/// <summary>
/// The preference store in one SQLite file. Reads come from memory; every write goes to disk and is
/// durable before the call returns, so a crash right after a purchase keeps it.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _type;
    private readonly SqliteParameter _value;
    private readonly PreferenceCache _cache = new();

    private SqlitePreferenceStore(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
                              "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Integer);
        _value = _upsert.Parameters.Add("$value", SqliteType.Text);
        _upsert.Prepare();
    }

    public IReadOnlyDictionary<string, PreferenceValue> Values => _cache.Values;

    /// <summary>Opens or creates the store; a file that is not a sound store raises <see cref="SqliteException"/> or <see cref="InvalidDataException"/>.</summary>
    public static SqlitePreferenceStore Open(string path)
    {
        var connection = PreferenceDatabase.Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // Everything is read and checked before the first change, so a damaged file is kept as found.
            PreferenceDatabase.CheckIntegrity(connection);
            var rows = PreferenceDatabase.HasTable(connection) ? PreferenceDatabase.ReadAll(connection) : [];
            PreferenceDatabase.Execute(connection, "PRAGMA journal_mode = WAL");
            PreferenceDatabase.Execute(connection, "PRAGMA synchronous = FULL");
            PreferenceDatabase.Execute(connection,
                "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)");
            var store = new SqlitePreferenceStore(connection);
            foreach (var (key, value) in rows)
            {
                store._cache.Set(key, value);
            }

            return store;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue) => _cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => _cache.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue) => _cache.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, PreferenceValue.OfInt(value), value);

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.OfFloat(value), (double)value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.OfString(value), value);
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _connection.Dispose();
    }

    private void Write(string key, PreferenceValue value, object stored)
    {
        ArgumentNullException.ThrowIfNull(key);
        _key.Value = key;
        _type.Value = (int)value.Type;
        _value.SqliteType = value.Type switch
        {
            PreferenceType.Int => SqliteType.Integer,
            PreferenceType.Float => SqliteType.Real,
            _ => SqliteType.Text,
        };
        _value.Value = stored;
        _upsert.ExecuteNonQuery();
        _cache.Set(key, value);
    }
}
