using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>One ball of the ball shop: its shown figures, its price (0 for the free ball) and its frame colour.</summary>
public sealed record BallOffer(string Key, string Name, string Speed, string Weight, string Multiplier, int Price, Color Frame)
{
    public string OwnershipKey => Key + "-owned-prefs";

    /// <summary>The ball's number, 1 … 8, from its key "ball1" … "ball8".</summary>
    public int Number => Key[^1] - '0';
}
