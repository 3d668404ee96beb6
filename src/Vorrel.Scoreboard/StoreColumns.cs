using System.Data.Common;

namespace Vorrel.Scoreboard;

/// <summary>The columns every record query selects, in the order <see cref="Read"/> takes them.</summary>
internal static class StoreColumns
{
    public const string List = "id, n, b, k, l, f, o, c, t, sort_key";

    public static UserRecord Read(DbDataReader reader) => new(
        reader.GetString(1), reader.GetInt32(2), reader.GetDouble(3), reader.GetDouble(4), reader.GetDouble(5),
        reader.GetDouble(6), reader.GetString(0), reader.GetString(7), reader.GetDouble(8));
}
