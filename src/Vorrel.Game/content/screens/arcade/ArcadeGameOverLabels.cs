using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Arcade;

/// <summary>The mode-named labels of a built game-over popup, for the screen builder to hand to its run.</summary>
public sealed record ArcadeGameOverLabels(Label Score, Label Best, Label Coins, Label? Record, Label? Extra);
