namespace Vorrel.Game.Content.Screens.Shop;

/// <summary>How a card shows its item: free to use, bought, in use, on sale, or on sale but out of reach.</summary>
public enum ShopCardState
{
    Owned,
    Selected,
    ForSale,
    TooDear,
}
