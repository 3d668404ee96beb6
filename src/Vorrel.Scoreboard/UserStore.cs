using Microsoft.Data.Sqlite;

namespace Vorrel.Scoreboard;

/// <summary>
/// The "users" records in one SQLite file. One writer connection (callers serialise writes); reads open
/// pooled connections of their own, which WAL mode lets run beside the writer.
/// </summary>
internal sealed class UserStore : IDisposable
{
    public const string FileName = "scoreboard.db";
    private const string Columns = "id, n, b, k, l, f, o, c, t, sort_key";

    private readonly string connectionString;
    private readonly SqliteConnection writer;
    private readonly SqliteCommand findForWrite;
    private readonly SqliteCommand upsert;

    public UserStore(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
        writer = new SqliteConnection(connectionString);
        writer.Open();
        Execute(writer, StoreSchema.Sql);
        findForWrite = Command(writer, $"SELECT {Columns}, credential_hash FROM users WHERE id = $id");
        upsert = Command(writer, """
            INSERT INTO users (id, sort_key, n, b, k, l, f, o, c, t, credential_hash)
            VALUES ($id, $sort_key, $n, $b, $k, $l, $f, $o, $c, $t, $credential_hash)
            ON CONFLICT (id) DO UPDATE SET n = $n, b = $b, k = $k, l = $l, f = $f, o = $o, c = $c, t = $t
            """);
    }

    public UserRecord? Find(string id)
    {
        using SqliteConnection connection = OpenReader();
        using SqliteCommand command = Command(connection, $"SELECT {Columns} FROM users WHERE id = $id");
        command.Parameters["$id"].Value = id;
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? ReadRecord(reader) : null;
    }

    /// <summary>Records in key order, or in the order and range of a query.</summary>
    public IEnumerable<UserRecord> List(QuerySql? query)
    {
        using SqliteConnection connection = OpenReader();
        using SqliteCommand command = Command(connection, query?.Sql ?? $"SELECT {Columns} FROM users ORDER BY sort_key");
        if (query is not null)
        {
            foreach (KeyValuePair<string, object> parameter in query.Parameters)
            {
                command.Parameters.AddWithValue(parameter.Key, parameter.Value);
            }
        }

        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            yield return ReadRecord(reader);
        }
    }

    public static string QueryColumns => Columns;

    /// <summary>The stored record and its credential hash; for the single writer only.</summary>
    public StoredUser? FindForWrite(string id)
    {
        findForWrite.Parameters["$id"].Value = id;
        using SqliteDataReader reader = findForWrite.ExecuteReader();
        return reader.Read() ? new StoredUser(ReadRecord(reader), (byte[])reader["credential_hash"]) : null;
    }

    /// <summary>Saves all records of one write atomically; for the single writer only.</summary>
    public void Save(IReadOnlyList<StoredUser> users)
    {
        using SqliteTransaction transaction = writer.BeginTransaction();
        upsert.Transaction = transaction;
        foreach (StoredUser user in users)
        {
            UserRecord record = user.Record;
            SqliteParameterCollection p = upsert.Parameters;
            p["$id"].Value = record.I;
            p["$sort_key"].Value = KeyOrder.SortKey(record.I);
            p["$n"].Value = record.N;
            p["$b"].Value = record.B;
            p["$k"].Value = record.K;
            p["$l"].Value = record.L;
            p["$f"].Value = record.F;
            p["$o"].Value = record.O;
            p["$c"].Value = record.C;
            p["$t"].Value = record.T;
            p["$credential_hash"].Value = user.CredentialHash;
            upsert.ExecuteNonQuery();
        }

        transaction.Commit();
        upsert.Transaction = null;
    }

    public void Dispose()
    {
        findForWrite.Dispose();
        upsert.Dispose();
        // Pooled readers would keep the file open after the server is gone.
        SqliteConnection.ClearPool(writer);
        writer.Dispose();
    }

    private SqliteConnection OpenReader()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static UserRecord ReadRecord(SqliteDataReader reader) => new(
        reader.GetString(1), reader.GetInt32(2), reader.GetDouble(3), reader.GetDouble(4), reader.GetDouble(5),
        reader.GetDouble(6), reader.GetString(0), reader.GetString(7), reader.GetDouble(8));

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in new[] { "$id", "$sort_key", "$n", "$b", "$k", "$l", "$f", "$o", "$c", "$t", "$credential_hash" })
        {
            if (sql.Contains(name, StringComparison.Ordinal) && !command.Parameters.Contains(name))
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = name });
            }
        }

        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
