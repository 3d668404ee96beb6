namespace Vorrel.Scoreboard;

/// <summary>
/// The table and its indexes. Each board member has an index on (member, sort_key), so a board's first
/// rows are read straight off the index in the ordering rule's order, ties broken by key.
/// </summary>
internal static class SqliteSchema
{
    public const string Sql = """
        PRAGMA journal_mode = WAL;
        -- An acknowledged write must outlive a power loss, not only a crash of the server.
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS users (
            id TEXT NOT NULL PRIMARY KEY,
            sort_key BLOB NOT NULL UNIQUE,
            n TEXT NOT NULL,
            b INTEGER NOT NULL,
            k REAL NOT NULL,
            l REAL NOT NULL,
            f REAL NOT NULL,
            o REAL NOT NULL,
            c TEXT NOT NULL,
            t REAL NOT NULL,
            credential_hash BLOB NOT NULL
        ) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS users_by_k ON users (k, sort_key);
        CREATE INDEX IF NOT EXISTS users_by_l ON users (l, sort_key);
        CREATE INDEX IF NOT EXISTS users_by_f ON users (f, sort_key);
        CREATE INDEX IF NOT EXISTS users_by_o ON users (o, sort_key);
        CREATE INDEX IF NOT EXISTS users_by_t ON users (t, sort_key);
        """;
}
