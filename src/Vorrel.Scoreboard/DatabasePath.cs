namespace Vorrel.Scoreboard;

/// <summary>A location in the database: the decoded segments of a request path ending in ".json".</summary>
internal sealed class DatabasePath
{
    public const int MaxDepth = 32;

    private DatabasePath(string[] segments) => Segments = segments;

    public string[] Segments { get; }

    public bool IsUsers => Segments.Length == 1 && Segments[0] == UserRecord.Table;

    /// <summary>The record id when the path is a record or lies inside one.</summary>
    public string? RecordId => Segments.Length >= 2 && Segments[0] == UserRecord.Table ? Segments[1] : null;

    public bool IsReadable => Segments.Length >= 1 && Segments[0] == UserRecord.Table;

    /// <summary>
    /// Parses the raw request target, so that an encoded "/" inside a segment is seen as part of the key
    /// (and refused) rather than silently becoming a separator.
    /// </summary>
    public static DatabasePath ParseRequestTarget(string rawTarget)
    {
        int queryStart = rawTarget.IndexOf('?', StringComparison.Ordinal);
        string path = queryStart < 0 ? rawTarget : rawTarget[..queryStart];
        if (!path.StartsWith('/') || !path.EndsWith(".json", StringComparison.Ordinal))
        {
            throw DatabaseException.BadRequest("Invalid path: paths must end in .json");
        }

        return FromSegments(path[..^".json".Length].Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Select(Uri.UnescapeDataString));
    }

    /// <summary>Builds a path from already decoded segments, each checked against the key rules.</summary>
    public static DatabasePath FromSegments(IEnumerable<string> segments)
    {
        string[] checkedSegments = segments.ToArray();
        if (checkedSegments.Length > MaxDepth)
        {
            throw DatabaseException.BadRequest("Invalid path: deeper than " + MaxDepth + " levels");
        }

        foreach (string segment in checkedSegments)
        {
            if (!KeyRules.IsValid(segment))
            {
                throw DatabaseException.BadRequest(
                    "Invalid path: keys must be non-empty, at most 768 bytes, and contain none of . $ # [ ] / or control characters");
            }
        }

        return new DatabasePath(checkedSegments);
    }

    public DatabasePath Child(IEnumerable<string> relative) => FromSegments(Segments.Concat(relative));

    public override string ToString() => "/" + string.Join('/', Segments);
}
