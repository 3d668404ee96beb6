namespace Vorrel.Game.Content.Screens.Arcade;

/// <summary>
/// Object names of a mode's game-over labels, which each mode calls after its own fields; a null name
/// leaves that row out.
/// </summary>
public sealed record ArcadeGameOverRows(string Score, string Best, string Coins, string? Record, string? Extra);
