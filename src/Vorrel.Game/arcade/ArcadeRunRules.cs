namespace Vorrel.Game.Arcade;

/// <summary>
/// The numbers and screens in which the three arcade runs differ. Everything not here is the one run
/// frame of <see cref="ArcadeRunController"/>.
/// </summary>
public sealed record ArcadeRunRules
{
    /// <summary>The run's own screen, reloaded for a continuation.</summary>
    public required string MainScreen { get; init; }

    public required string HomeScreen { get; init; }

    /// <summary>What Restart loads on the game-over popup.</summary>
    public required string RestartScreen { get; init; }

    /// <summary>Seconds shown when the save-me popup opens.</summary>
    public required int CountdownStart { get; init; }

    public required int FreshSaveMePrice { get; init; }

    /// <summary>The run's count must be above this for an interstitial to be offered at game over.</summary>
    public required int InterstitialAbove { get; init; }

    /// <summary>An interstitial is offered when a draw from 0 to this (exclusive) equals 1.</summary>
    public required int InterstitialOdds { get; init; }

    /// <summary>The double-coins button shows when the run collected at least this many coins.</summary>
    public required int DoubleCoinsFrom { get; init; }

    /// <summary>Written before the stored total on the game-over popup ("" for the bare number).</summary>
    public required string TotalCoinsPrefix { get; init; }

    public required bool DisablesColliderAtGameOver { get; init; }

    /// <summary>Preference key of the persistent task level.</summary>
    public required string LevelKey { get; init; }

    /// <summary>Target of task level L is this times L.</summary>
    public required int TargetPerLevel { get; init; }

    /// <summary>Completing task level L pays this times L.</summary>
    public required int GiftPerLevel { get; init; }
}
