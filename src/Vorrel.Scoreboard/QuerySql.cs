using System.Globalization;
using System.Text.Json;

namespace Vorrel.Scoreboard;

/// <summary>
/// Turns an ordered query on "users" into SQL served from an index, in the dialect SQLite and PostgreSQL share. Bounds follow the ordering rule
/// (null, false, true, numbers, strings); the indexed members always hold numbers, so a bound of a lower
/// type admits every record and one of a higher type admits none.
/// </summary>
internal sealed class QuerySql
{
    private const int NumberRank = 3;

    private string? key;

    private QuerySql(string sql, Dictionary<string, object> parameters)
    {
        Sql = sql;
        Parameters = parameters;
    }

    public string Sql { get; }

    /// <summary>Equal for queries that return the same rows, whatever order their parameters came in.</summary>
    /// <remarks>Made when first asked: only streams, which share views by it, need it.</remarks>
    public string Key => key ??= Sql + string.Concat(Parameters.OrderBy(parameter => parameter.Key, StringComparer.Ordinal)
        .Select(parameter => "|" + parameter.Key + "=" + (parameter.Value is byte[] bytes
            ? Convert.ToHexString(bytes)
            : Convert.ToString(parameter.Value, CultureInfo.InvariantCulture))));

    public IReadOnlyDictionary<string, object> Parameters { get; }

    /// <summary>Rows come back in ascending order, limitToLast included.</summary>
    public static QuerySql For(DatabasePath path, Query query)
    {
        if (!path.IsUsers)
        {
            throw DatabaseException.BadRequest(query.OrderBy == Query.ByKey
                ? "Ordered queries are served only at /users"
                : IndexNotDefined(query.OrderBy, path.ToString()));
        }

        bool byKey = query.OrderBy == Query.ByKey;
        if (!byKey && Array.IndexOf(UserRecord.IndexedMembers, query.OrderBy) < 0)
        {
            throw DatabaseException.BadRequest(IndexNotDefined(query.OrderBy, path.ToString()));
        }

        string column = byKey ? "sort_key" : query.OrderBy;
        var parameters = new Dictionary<string, object>();
        var conditions = new List<string>();
        if (query.EqualTo is { } equalTo)
        {
            conditions.Add(Condition(byKey, column, "=", equalTo, "@equal", parameters, admitsLower: false, admitsHigher: false));
        }

        if (query.StartAt is { } startAt)
        {
            conditions.Add(Condition(byKey, column, ">=", startAt, "@start", parameters, admitsLower: true, admitsHigher: false));
        }

        if (query.EndAt is { } endAt)
        {
            conditions.Add(Condition(byKey, column, "<=", endAt, "@end", parameters, admitsLower: false, admitsHigher: true));
        }

        string where = conditions.Count == 0 ? "" : " WHERE " + string.Join(" AND ", conditions);
        string order = byKey ? "sort_key" : column + ", sort_key";
        // The limit is a parameter, so every board's query is one statement a store can keep prepared.
        if ((query.LimitToLast ?? query.LimitToFirst) is { } limit)
        {
            parameters["@limit"] = limit;
        }

        string sql = query.LimitToLast is not null
            ? $"SELECT * FROM (SELECT {StoreColumns.List} FROM users{where} ORDER BY {Descending(order)} LIMIT @limit) AS last_rows ORDER BY {order}"
            : $"SELECT {StoreColumns.List} FROM users{where} ORDER BY {order}" + (query.LimitToFirst is null ? "" : " LIMIT @limit");
        return new QuerySql(sql, parameters);
    }

    private static string Condition(bool byKey, string column, string comparison, JsonElement bound, string name,
        Dictionary<string, object> parameters, bool admitsLower, bool admitsHigher)
    {
        if (byKey)
        {
            if (bound.ValueKind != JsonValueKind.String)
            {
                throw DatabaseException.BadRequest("When ordering by $key, startAt, endAt and equalTo must be strings");
            }

            parameters[name] = KeyOrder.SortKey(bound.GetString()!);
            return $"sort_key {comparison} {name}";
        }

        int rank = Rank(bound);
        if (rank != NumberRank)
        {
            bool admitsAll = rank < NumberRank ? admitsLower : admitsHigher;
            return admitsAll ? "TRUE" : "FALSE";
        }

        parameters[name] = bound.TryGetDouble(out double number)
            ? number
            : throw DatabaseException.BadRequest("Query bounds must be finite numbers");
        return $"{column} {comparison} {name}";
    }

    private static int Rank(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => 0,
        JsonValueKind.False => 1,
        JsonValueKind.True => 2,
        JsonValueKind.Number => NumberRank,
        _ => 4,
    };

    private static string Descending(string order) =>
        string.Join(", ", order.Split(", ").Select(part => part + " DESC"));

    private static string IndexNotDefined(string orderBy, string path) =>
        $"Index not defined, add \".indexOn\": \"{(orderBy == "$value" ? ".value" : orderBy)}\", for path \"{path}\", to the rules";
}
