namespace Vorrel.Game.Tests.State;

/// <summary>Tests that touch the game's static state (holders, the levels file path) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global state";
}
