namespace Vorrel.Platform.Tests.Database;

/// <summary>The scoreboard screens use the game's static flags: their tests run one at a time.</summary>
[CollectionDefinition(BoardOverServerTests.Name, DisableParallelization = true)]
public sealed class BoardOverServerCollection
{
}
