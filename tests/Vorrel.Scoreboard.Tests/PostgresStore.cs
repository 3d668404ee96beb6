using Npgsql;

namespace Vorrel.Scoreboard.Tests;

/// <summary>
/// A fresh database for each test server, made on the cluster that <see cref="Variable"/> names (.ci/run
/// starts a throw-away one and sets it). Without it the PostgreSQL cases are reported skipped, with why.
/// </summary>
public sealed class PostgresStore : StoreFixture
{
    public const string Variable = "VORREL_TEST_POSTGRES";

    /// <summary>A connection string to a database on the cluster that may create databases.</summary>
    public static string? Admin { get; } = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } admin ? admin : null;

    public static string? SkipReason => Admin is null
        ? $"PostgreSQL cases need a cluster: {Variable} is not set (.ci/run starts one and sets it)"
        : null;

    internal override Task<StoreLocation> CreateAsync() => CreateAsync(owner: null);

    /// <summary>A fresh database, used by <paramref name="owner"/> (a role of the cluster) when one is named.</summary>
    internal static async Task<StoreLocation> CreateAsync(string? owner)
    {
        string name = "vorrel_test_" + Guid.NewGuid().ToString("N");
        await ExecuteAsync($"CREATE DATABASE {name}" + (owner is null ? "" : $" OWNER {owner}"));
        var database = new NpgsqlConnectionStringBuilder(Admin) { Database = name };
        if (owner is not null)
        {
            database.Username = owner;
        }

        return new StoreLocation("", database.ConnectionString);
    }

    internal override Task DeleteAsync(StoreLocation location) =>
        ExecuteAsync($"DROP DATABASE IF EXISTS {new NpgsqlConnectionStringBuilder(location.Database).Database} WITH (FORCE)");

    /// <summary>Runs one statement as the administrator, e.g. to drop the connections of a server under test.</summary>
    internal static async Task ExecuteAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(Admin) { Pooling = false }.ConnectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
