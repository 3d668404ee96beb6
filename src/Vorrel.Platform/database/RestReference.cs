using System.Text;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Database;

/// <summary>A path in the REST database.</summary>
internal sealed class RestReference(RestDatabase database, string[] path) : IDatabaseReference
{
    public string Key => path.Length == 0 ? "" : path[^1];

    public IDatabaseReference Child(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return new RestReference(database, [.. path, .. name.Split('/', StringSplitOptions.RemoveEmptyEntries)]);
    }

    public IDatabaseReference Push()
    {
        _ = database.Credential;
        return Child(database.PushKeys.Next());
    }

    public Task<DatabaseError?> SetRawJsonValueAsync(string json)
    {
        var address = DatabaseAddress.For(database.BaseAddress, path, ("auth", database.Credential), ("print", "silent"));
        return SendAsync(address, json);
    }

    public IDatabaseQuery OrderByChild(string member) => new RestQuery(database, path, member, null);

    private async Task<DatabaseError?> SendAsync(Uri address, string json)
    {
        using var deadline = new CancellationTokenSource(database.Options.RequestTimeout);
        try
        {
            using var content = new StringContent(json, Encoding.UTF8, "application/json");
            using HttpResponseMessage response = await database.Http.PutAsync(address, content, deadline.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : await DatabaseErrors.FromAsync(response, deadline.Token).ConfigureAwait(false);
        }
        catch (Exception error) when (DatabaseErrors.IsTransport(error))
        {
            return DatabaseErrors.FromTransport(error);
        }
    }
}
