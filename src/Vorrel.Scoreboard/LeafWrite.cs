using System.Text.Json.Nodes;

namespace Vorrel.Scoreboard;

/// <summary>One value written at one location; a request expands into one or more.</summary>
internal sealed record LeafWrite(DatabasePath Path, JsonNode? Value);
