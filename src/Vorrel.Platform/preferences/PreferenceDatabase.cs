using Microsoft.Data.Sqlite;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Preferences;

/// <summary>The SQL of the preference file: connecting, checking and reading every row.</summary>
internal static class PreferenceDatabase
{
    public static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new InvalidDataException("The preference file is damaged: " + result);
        }
    }

    public static bool HasTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
        return (long)command.ExecuteScalar()! > 0;
    }

    /// <summary>
    /// Every row the game can read. A number beyond the range of its type is left out, so it reads as the
    /// default, and stays in the file as it is; a row of an unknown kind means the file is not ours.
    /// </summary>
    public static List<KeyValuePair<string, PreferenceValue>> ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<KeyValuePair<string, PreferenceValue>>();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            PreferenceValue? value = reader.GetInt32(1) switch
            {
                (int)PreferenceType.Int when reader.GetFieldType(2) == typeof(long) => OfInt(reader.GetInt64(2)),
                (int)PreferenceType.Float when reader.GetFieldType(2) == typeof(double) => OfFloat(reader.GetDouble(2)),
                (int)PreferenceType.String when reader.GetFieldType(2) == typeof(string) => PreferenceValue.OfString(reader.GetString(2)),
                _ => throw new InvalidDataException($"The preference \"{key}\" holds a value of an unknown kind."),
            };
            if (value is { } readable)
            {
                rows.Add(new(key, readable));
            }
        }

        return rows;
    }

    /// <summary>Every stored preference, read without changing the file (for inspection tools).</summary>
    public static List<KeyValuePair<string, PreferenceValue>> Inspect(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        return HasTable(connection) ? ReadAll(connection) : [];
    }

    private static PreferenceValue? OfInt(long stored) =>
        stored is >= int.MinValue and <= int.MaxValue ? PreferenceValue.OfInt((int)stored) : null;

    private static PreferenceValue? OfFloat(double stored) =>
        double.IsFinite(stored) && Math.Abs(stored) <= float.MaxValue ? PreferenceValue.OfFloat((float)stored) : null;
}
