namespace Vorrel.Scoreboard;

/// <summary>
/// Where the "users" records are kept: an SQLite file beside one server, or PostgreSQL shared by many.
/// Both answer the same queries (<see cref="QuerySql"/>) and make every committed write known to the
/// open streams, in commit order, through the <see cref="ChangeFeed"/> they are given.
/// </summary>
internal interface IUserStore : IAsyncDisposable
{
    Task<UserRecord?> FindAsync(string id, CancellationToken cancellation);

    /// <summary>Records in key order, or in the order and range of a query.</summary>
    ValueTask<IRecordCursor> ListAsync(QuerySql? query, CancellationToken cancellation);

    /// <summary>A write transaction: the records it reads stay locked against other writers until it ends.</summary>
    Task<IUserWrite> BeginWriteAsync(CancellationToken cancellation);
}
