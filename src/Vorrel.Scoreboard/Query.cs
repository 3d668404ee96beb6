using System.Text.Json;

namespace Vorrel.Scoreboard;

/// <summary>An ordered query: what to order by and which part of the order to return.</summary>
internal sealed record Query(
    string OrderBy, int? LimitToFirst, int? LimitToLast, JsonElement? StartAt, JsonElement? EndAt, JsonElement? EqualTo)
{
    public const string ByKey = "$key";
}
