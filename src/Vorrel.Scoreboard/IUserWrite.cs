namespace Vorrel.Scoreboard;

/// <summary>One write transaction; disposing it without <see cref="CommitAsync"/> changes nothing.</summary>
internal interface IUserWrite : IAsyncDisposable
{
    /// <summary>The stored record and its credential hash, locked until the transaction ends.</summary>
    Task<StoredUser?> FindAsync(string id, CancellationToken cancellation);

    /// <summary>
    /// Saves the records and publishes them to the streams. Throws <see cref="WriteConflictException"/>
    /// when another writer created one of them since <see cref="FindAsync"/> found nothing.
    /// </summary>
    Task CommitAsync(IReadOnlyList<StoredUser> users, CancellationToken cancellation);
}
