namespace Vorrel.Scoreboard.Tests;

/// <summary>Where a test server keeps its records: a data folder for SQLite, or a PostgreSQL database.</summary>
internal sealed record StoreLocation(string DataDirectory, string Database);
