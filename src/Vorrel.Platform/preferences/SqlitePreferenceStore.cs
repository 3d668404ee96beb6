using Microsoft.Data.Sqlite;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Preferences;

/// <summary>
/// The preference store in one SQLite file. Reads come from memory; every write goes to disk and is
/// durable before the call returns, so a crash right after a purchase keeps it. When the disk refuses a
/// write (full, read-only) the game goes on from memory: the unsaved values are tried again with every
/// later write and at exit, and <see cref="SavingFailed"/> tells the player once per outage. A write of the
/// value already held (same type, same value) changes nothing and costs no transaction.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly PreferenceStatements _statements;
    private readonly PreferenceCache _cache = new();
    private readonly Dictionary<string, PreferenceValue> _unsaved = new(StringComparer.Ordinal);

    private SqlitePreferenceStore(SqliteConnection connection)
    {
        _connection = connection;
        _statements = new PreferenceStatements(connection);
    }

    /// <summary>Raised with a message for the player when a write first fails after saving worked.</summary>
    public event Action<string>? SavingFailed;

    public IReadOnlyDictionary<string, PreferenceValue> Values => _cache.Values;

    /// <summary>Values the game holds that are not on disk yet.</summary>
    public int UnsavedCount => _unsaved.Count;

    /// <summary>The store's own connection, for tests that make SQLite refuse writes.</summary>
    internal SqliteConnection Connection => _connection;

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

    public void SetInt(string key, int value) => Write(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.OfString(value));
    }

    public void Dispose()
    {
        if (_unsaved.Count > 0)
        {
            TrySave();
        }

        _statements.Dispose();
        _connection.Dispose();
    }

    private void Write(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_cache.Values.TryGetValue(key, out var held) && held == value)
        {
            // Held values are on disk or queued to be; homes rewrite unchanged totals at every visit.
            return;
        }

        _cache.Set(key, value);
        bool wasSaving = _unsaved.Count == 0;
        _unsaved[key] = value;
        if (!TrySave() && wasSaving)
        {
            SavingFailed?.Invoke(
                "Your coins, purchases and settings cannot be saved right now (the disk is full or read-only). " +
                "You can play on: the game keeps them and saves them as soon as the disk takes them again.");
        }
    }

    /// <summary>Writes every unsaved value in one transaction; on failure nothing on disk has changed.</summary>
    private bool TrySave()
    {
        try
        {
            _statements.Begin();
            foreach (var (key, value) in _unsaved)
            {
                _statements.Upsert(key, value);
            }

            _statements.Commit();
            _unsaved.Clear();
            return true;
        }
        catch (SqliteException)
        {
            _statements.Rollback();
            return false;
        }
    }
}
