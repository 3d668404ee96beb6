namespace Vorrel.Game.Shop;

/// <summary>One trail of the trail shop, numbered 1 … 8; trail 1 is free.</summary>
public sealed record TrailOffer(int Number, int Price, string XText)
{
    public string Name => "Trail " + Number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"trail2": how a pending purchase and the ownership key name the trail.</summary>
    public string Key => "trail" + Number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string OwnershipKey => Key + "-owned-prefs";
}
