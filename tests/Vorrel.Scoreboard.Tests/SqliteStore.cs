/*
 * Names a unique folder under the temp path without creating it; deletion is recursive and throws
 * if nothing has created the folder by then.
 */
namespace Vorrel.Scoreboard.Tests;

/// <summary>A fresh data folder in the temp folder.</summary>
public sealed class SqliteStore : StoreFixture
{
    internal override Task<StoreLocation> CreateAsync() => Task.FromResult(
        new StoreLocation(Path.Combine(Path.GetTempPath(), "vorrel-scoreboard-" + Guid.NewGuid().ToString("N")), ""));

    internal override Task DeleteAsync(StoreLocation location)
    {
        Directory.Delete(location.DataDirectory, recursive: true);
        return Task.CompletedTask;
    }
}
