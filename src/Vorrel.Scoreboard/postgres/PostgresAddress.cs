using Npgsql;

namespace Vorrel.Scoreboard;

/// <summary>Reads a database setting: a postgres:// address or an Npgsql connection string.</summary>
internal static class PostgresAddress
{
    /// <summary>
    /// Connections one instance keeps at most, unless the setting says otherwise: a few instances then stay
    /// well within PostgreSQL's default of 100 clients, and a burst of requests queues for a connection
    /// rather than being turned away by the database.
    /// </summary>
    public const int DefaultPoolSize = 20;

    public static string ToConnectionString(string database)
    {
        var builder = new NpgsqlConnectionStringBuilder();
        if (database.StartsWith("postgres://", StringComparison.Ordinal) || database.StartsWith("postgresql://", StringComparison.Ordinal))
        {
            if (!Uri.TryCreate(database, UriKind.Absolute, out Uri? uri) || uri.Host.Length == 0)
            {
                throw new ArgumentException("The database address is not like postgres://user:password@host:5432/name");
            }

            builder.Host = uri.Host.Trim('[', ']');
            builder.Port = uri.IsDefaultPort || uri.Port < 0 ? 5432 : uri.Port;
            builder.Database = Uri.UnescapeDataString(uri.AbsolutePath.TrimStart('/')) is { Length: > 0 } name ? name : null;
            string[] user = uri.UserInfo.Split(':', 2);
            builder.Username = user[0].Length > 0 ? Uri.UnescapeDataString(user[0]) : null;
            builder.Password = user.Length > 1 ? Uri.UnescapeDataString(user[1]) : null;
            foreach (string pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] parts = pair.Split('=', 2);
                SetOption(builder, Uri.UnescapeDataString(parts[0]), parts.Length > 1 ? Uri.UnescapeDataString(parts[1]) : "");
            }
        }
        else
        {
            try
            {
                builder.ConnectionString = database;
            }
            catch (Exception bad) when (bad is ArgumentException or FormatException)
            {
                // Not the parser's message: it may quote the setting, password and all.
                throw new ArgumentException("The database setting is neither a postgres:// address nor a valid connection string");
            }
        }

        if (!database.Replace(" ", "", StringComparison.Ordinal).Contains("poolsize", StringComparison.OrdinalIgnoreCase))
        {
            builder.MaxPoolSize = DefaultPoolSize;
        }

        return builder.ConnectionString;
    }

    private static void SetOption(NpgsqlConnectionStringBuilder builder, string key, string value)
    {
        try
        {
            builder[key] = value;
        }
        catch (Exception bad) when (bad is ArgumentException or FormatException)
        {
            throw new ArgumentException($"The database address has an option Npgsql does not take: {key}");
        }
    }
}
