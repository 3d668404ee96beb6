using System.Text.Json.Nodes;

namespace Vorrel.Scoreboard;

/// <summary>
/// Applies writes as transactions. A write is checked in full (credential, then the record it would leave)
/// for every record it touches before anything is stored, so a refused write changes nothing and spends
/// no write budget.
/// </summary>
internal sealed class RecordWriter(IUserStore store, WriteLimits limits)
{
    public async Task WriteAsync(IReadOnlyList<LeafWrite> writes, string? credential, string address,
        CancellationToken cancellation)
    {
        // Records are locked in one order by every writer, so two writes across records cannot deadlock.
        var byRecord = new SortedDictionary<string, List<LeafWrite>>(StringComparer.Ordinal);
        foreach (LeafWrite write in writes)
        {
            string id = write.Path.RecordId ?? throw DatabaseException.PermissionDenied();
            if (!byRecord.TryGetValue(id, out List<LeafWrite>? list))
            {
                byRecord[id] = list = [];
            }

            list.Add(write);
        }

        byte[] presented = CredentialHash.Of(credential) ?? throw DatabaseException.PermissionDenied();
        try
        {
            await TryWriteAsync(byRecord, presented, address, cancellation);
        }
        catch (WriteConflictException)
        {
            // Another instance created the record meanwhile: now it exists, and its credential decides.
            await TryWriteAsync(byRecord, presented, address, cancellation);
        }
    }

    private async Task TryWriteAsync(SortedDictionary<string, List<LeafWrite>> byRecord, byte[] presented, string address,
        CancellationToken cancellation)
    {
        await using IUserWrite transaction = await store.BeginWriteAsync(cancellation);
        var saved = new List<StoredUser>(byRecord.Count);
        foreach ((string id, List<LeafWrite> recordWrites) in byRecord)
        {
            saved.Add(Apply(id, await transaction.FindAsync(id, cancellation), recordWrites, presented));
        }

        if (saved.Count > 0)
        {
            limits.Admit(address, byRecord.Keys);
            await transaction.CommitAsync(saved, cancellation);
        }
    }

    private static StoredUser Apply(string id, StoredUser? current, List<LeafWrite> writes, byte[] presented)
    {
        if (current is not null && !CredentialHash.Matches(current.CredentialHash, presented))
        {
            throw DatabaseException.PermissionDenied();
        }

        JsonNode? node = current?.Record.ToNode();
        foreach (LeafWrite write in writes)
        {
            node = JsonTree.Set(node, write.Path.Segments.AsSpan(2), write.Value?.DeepClone());
        }

        UserRecord record = UserRecord.Validate(id, node) ?? throw DatabaseException.PermissionDenied();
        return new StoredUser(record, current?.CredentialHash ?? presented);
    }
}
