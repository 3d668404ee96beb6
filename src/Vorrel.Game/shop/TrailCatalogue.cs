using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>The eight trails on sale; trail 8 doubles the ball's multiplier in the catapult levels.</summary>
public static class TrailCatalogue
{
    public static readonly Color Frame = new(255, 145, 34, 255);

    public static readonly TrailOffer[] All =
    [
        new(1, 0, ""),
        new(2, 50, ""),
        new(3, 50, ""),
        new(4, 50, ""),
        new(5, 50, ""),
        new(6, 50, ""),
        new(7, 100, ""),
        new(8, 200, "X = 2 * X"),
    ];

    /// <summary>The offer numbered <paramref name="number"/>, or null outside 1 … 8.</summary>
    public static TrailOffer? Find(int number) => number is >= 1 and <= 8 ? All[number - 1] : null;
}
