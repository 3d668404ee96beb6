using System.Text.Json.Nodes;

namespace Vorrel.Scoreboard;

/// <summary>
/// Applies writes one at a time. A write is checked in full (credential, then the record it would leave)
/// for every record it touches before anything is stored, so a refused write changes nothing and spends
/// no write budget.
/// </summary>
internal sealed class RecordWriter(UserStore store, ChangeFeed feed, WriteLimits limits) : IDisposable
{
    private readonly SemaphoreSlim gate = new(1, 1);

    public async Task WriteAsync(IReadOnlyList<LeafWrite> writes, string? credential, string address,
        CancellationToken cancellation)
    {
        var byRecord = new Dictionary<string, List<LeafWrite>>();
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
        await gate.WaitAsync(cancellation);
        try
        {
            var saved = new List<StoredUser>(byRecord.Count);
            foreach ((string id, List<LeafWrite> recordWrites) in byRecord)
            {
                saved.Add(Apply(id, recordWrites, presented));
            }

            if (saved.Count > 0)
            {
                limits.Admit(address, byRecord.Keys);
                store.Save(saved);
                feed.Publish(new ChangeBatch(saved.Select(user => user.Record).ToArray()));
            }
        }
        finally
        {
            gate.Release();
        }
    }

    public void Dispose() => gate.Dispose();

    private StoredUser Apply(string id, List<LeafWrite> writes, byte[] presented)
    {
        StoredUser? current = store.FindForWrite(id);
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
