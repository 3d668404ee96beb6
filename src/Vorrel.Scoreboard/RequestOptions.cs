using System.Text.Json;

namespace Vorrel.Scoreboard;

/// <summary>The query-string parameters of one request, checked.</summary>
internal sealed class RequestOptions
{
    private static readonly string[] Known =
        ["auth", "print", "orderBy", "limitToFirst", "limitToLast", "startAt", "endAt", "equalTo"];

    public string? Auth { get; private init; }

    public bool Silent { get; private init; }

    public bool Pretty { get; private init; }

    public Query? Query { get; private init; }

    public static RequestOptions Parse(IQueryCollection query)
    {
        foreach (KeyValuePair<string, Microsoft.Extensions.Primitives.StringValues> parameter in query)
        {
            if (Array.IndexOf(Known, parameter.Key) < 0)
            {
                throw DatabaseException.BadRequest("Invalid parameter: " + parameter.Key);
            }

            if (parameter.Value.Count != 1)
            {
                throw DatabaseException.BadRequest("Parameter given more than once: " + parameter.Key);
            }
        }

        string? print = Single(query, "print");
        if (print is not (null or "silent" or "pretty"))
        {
            throw DatabaseException.BadRequest("print must be silent or pretty");
        }

        return new RequestOptions
        {
            Auth = Single(query, "auth"),
            Silent = print == "silent",
            Pretty = print == "pretty",
            Query = ParseQuery(query),
        };
    }

    private static Query? ParseQuery(IQueryCollection query)
    {
        JsonElement? orderBy = Json(query, "orderBy");
        JsonElement? first = Json(query, "limitToFirst");
        JsonElement? last = Json(query, "limitToLast");
        JsonElement? startAt = Json(query, "startAt");
        JsonElement? endAt = Json(query, "endAt");
        JsonElement? equalTo = Json(query, "equalTo");
        if (orderBy is null)
        {
            return first is null && last is null && startAt is null && endAt is null && equalTo is null
                ? null
                : throw DatabaseException.BadRequest("orderBy must be defined when other query parameters are defined");
        }

        if (orderBy.Value.ValueKind != JsonValueKind.String)
        {
            throw DatabaseException.BadRequest("orderBy must be a valid JSON encoded path");
        }

        if (first is not null && last is not null)
        {
            throw DatabaseException.BadRequest("limitToFirst and limitToLast cannot both be defined");
        }

        if (equalTo is not null && (startAt is not null || endAt is not null))
        {
            throw DatabaseException.BadRequest("equalTo cannot be combined with startAt or endAt");
        }

        return new Query(orderBy.Value.GetString()!, Limit(first, "limitToFirst"), Limit(last, "limitToLast"),
            Bound(startAt, "startAt"), Bound(endAt, "endAt"), Bound(equalTo, "equalTo"));
    }

    private static int? Limit(JsonElement? value, string name) =>
        value is null ? null
        : value.Value.ValueKind == JsonValueKind.Number && value.Value.TryGetInt32(out int limit) && limit > 0 ? limit
        : throw DatabaseException.BadRequest(name + " must be a positive integer");

    private static JsonElement? Bound(JsonElement? value, string name) =>
        value is null or { ValueKind: JsonValueKind.Null or JsonValueKind.True or JsonValueKind.False
            or JsonValueKind.Number or JsonValueKind.String }
            ? value
            : throw DatabaseException.BadRequest(name + " must be a string, number, boolean or null");

    private static JsonElement? Json(IQueryCollection query, string name)
    {
        string? text = Single(query, name);
        if (text is null)
        {
            return null;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            JsonElement value = document.RootElement.Clone();
            if (value.ValueKind == JsonValueKind.String)
            {
                // Decoding fails here, not later, on text that is not valid Unicode ("\ud800").
                _ = value.GetString();
            }

            return value;
        }
        catch (Exception bad) when (bad is JsonException or InvalidOperationException)
        {
            throw DatabaseException.BadRequest(name + " must be valid JSON");
        }
    }

    private static string? Single(IQueryCollection query, string name) =>
        query.TryGetValue(name, out Microsoft.Extensions.Primitives.StringValues values) ? values[0] : null;
}
