namespace Vorrel.Scoreboard.Tests;

/// <summary>Makes an empty store for one test server, and removes it after.</summary>
public abstract class StoreFixture
{
    internal abstract Task<StoreLocation> CreateAsync();

    internal abstract Task DeleteAsync(StoreLocation location);
}
