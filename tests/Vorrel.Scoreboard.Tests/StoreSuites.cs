/*
 * Binds each abstract test class to a store fixture through its constructor, which gives the
 * inherited tests concrete classes that xUnit can run. A new abstract suite needs a pair of
 * classes here, or its tests do not run at all.
 */
namespace Vorrel.Scoreboard.Tests;

// The protocol suite, once per store: each case of the abstract classes runs on SQLite and on PostgreSQL.

public sealed class CredentialsOnSqlite() : CredentialTests(new SqliteStore());

/// <summary>
/// StoreSkip looks for this attribute on the class: without it, ReasonFor returns null and the
/// tests would run even where PostgresStore.SkipReason gives a reason to skip.
/// </summary>
[NeedsPostgres]
public sealed class CredentialsOnPostgres() : CredentialTests(new PostgresStore());

public sealed class KeysOnSqlite() : KeyTests(new SqliteStore());

[NeedsPostgres]
public sealed class KeysOnPostgres() : KeyTests(new PostgresStore());

public sealed class OperationOnSqlite() : OperationTests(new SqliteStore());

[NeedsPostgres]
public sealed class OperationOnPostgres() : OperationTests(new PostgresStore());

public sealed class QueriesOnSqlite() : QueryTests(new SqliteStore());

[NeedsPostgres]
public sealed class QueriesOnPostgres() : QueryTests(new PostgresStore());

public sealed class ReadWriteOnSqlite() : ReadWriteTests(new SqliteStore());

[NeedsPostgres]
public sealed class ReadWriteOnPostgres() : ReadWriteTests(new PostgresStore());

public sealed class StreamsOnSqlite() : StreamTests(new SqliteStore());

[NeedsPostgres]
public sealed class StreamsOnPostgres() : StreamTests(new PostgresStore());

public sealed class ValidationOnSqlite() : ValidationTests(new SqliteStore());

[NeedsPostgres]
public sealed class ValidationOnPostgres() : ValidationTests(new PostgresStore());
