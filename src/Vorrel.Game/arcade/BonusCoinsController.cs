namespace Vorrel.Game.Arcade;

/// <summary>The 25-coin pickup of a Flappy Ball gap: a coin pickup under its own name and tag ("BonusCoins").</summary>
public sealed class BonusCoinsController : CoinController
{
}
