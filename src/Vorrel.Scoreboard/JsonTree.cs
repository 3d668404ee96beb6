using System.Text.Json.Nodes;

namespace Vorrel.Scoreboard;

/// <summary>Tree edits with the database's meaning of null: writing null removes, and empty objects vanish.</summary>
internal static class JsonTree
{
    /// <summary>Returns the tree with the value placed at the relative path.</summary>
    public static JsonNode? Set(JsonNode? root, ReadOnlySpan<string> path, JsonNode? value)
    {
        if (path.IsEmpty)
        {
            return Prune(value);
        }

        JsonObject parent = root as JsonObject ?? [];
        parent.Remove(path[0], out JsonNode? child);
        JsonNode? updated = Set(child, path[1..], value);
        if (updated is not null)
        {
            parent[path[0]] = updated;
        }

        return parent.Count == 0 ? null : parent;
    }

    /// <summary>Refuses any member name that breaks the key rules, at any depth.</summary>
    public static void CheckKeys(JsonNode? node)
    {
        if (node is JsonObject obj)
        {
            foreach (KeyValuePair<string, JsonNode?> member in obj)
            {
                if (!KeyRules.IsValid(member.Key))
                {
                    throw DatabaseException.BadRequest("Invalid data; couldn't parse key beginning at: " + member.Key);
                }

                CheckKeys(member.Value);
            }
        }
        else if (node is JsonArray array)
        {
            foreach (JsonNode? item in array)
            {
                CheckKeys(item);
            }
        }
    }

    private static JsonNode? Prune(JsonNode? node)
    {
        if (node is not JsonObject obj)
        {
            return node;
        }

        foreach (string name in obj.Select(member => member.Key).ToArray())
        {
            obj.Remove(name, out JsonNode? child);
            JsonNode? kept = Prune(child);
            if (kept is not null)
            {
                obj[name] = kept;
            }
        }

        return obj.Count == 0 ? null : obj;
    }
}
