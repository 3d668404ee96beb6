using System.Globalization;
using System.Text.Json;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Database;

/// <summary>
/// Turns the JSON of a REST answer into a snapshot. Query answers come as one object in no particular
/// order, so their children are sorted here by the database's rule and cut to the limit.
/// </summary>
internal static class SnapshotReader
{
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static DataSnapshot Read(string json, string key, string? orderBy, int? limit)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        if (orderBy is null || root.ValueKind != JsonValueKind.Object)
        {
            return Snapshot(key, root);
        }

        var members = root.EnumerateObject().ToList();
        members.Sort((a, b) => ChildOrder.Compare(a, b, orderBy));
        int count = Math.Min(members.Count, limit ?? int.MaxValue);
        var children = new DataSnapshot[count];
        for (int i = 0; i < count; i++)
        {
            children[i] = Snapshot(members[i].Name, members[i].Value);
        }

        return new DataSnapshot(key, null, false, children);
    }

    private static DataSnapshot Snapshot(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => new DataSnapshot(key, null, false,
            value.EnumerateObject().Where(m => m.Value.ValueKind != JsonValueKind.Null).Select(m => Snapshot(m.Name, m.Value)).ToArray()),
        JsonValueKind.Array => new DataSnapshot(key, null, false,
            value.EnumerateArray().Select((item, index) => Snapshot(index.ToString(CultureInfo.InvariantCulture), item)).ToArray()),
        JsonValueKind.String => new DataSnapshot(key, value.GetString(), false, []),
        JsonValueKind.Number => new DataSnapshot(key, value.GetRawText(), true, []),
        JsonValueKind.True => new DataSnapshot(key, "true", false, []),
        JsonValueKind.False => new DataSnapshot(key, "false", false, []),
        _ => new DataSnapshot(key, null, false, []),
    };
}
