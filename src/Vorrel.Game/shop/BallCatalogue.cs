using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>The balls on sale, in button order; "ball2" is free and always owned.</summary>
public static class BallCatalogue
{
    public const string FreeBall = "ball2";

    public static readonly BallOffer[] All =
    [
        new("ball2", "Tennis Ball", "20", "15", "X = 1", 0, new Color(252, 254, 109, 255)),
        new("ball3", "Bowling Ball", "15", "700", "X = 7", 500, new Color(219, 129, 253, 255)),
        new("ball4", "Cricket Ball", "21", "20", "X = 2", 700, new Color(207, 91, 91, 255)),
        new("ball5", "Volleyball", "25", "30", "X = 3", 900, new Color(255, 255, 102, 255)),
        new("ball6", "Football", "30", "35", "X = 4", 1000, new Color(255, 255, 255, 255)),
        new("ball7", "Basketball", "35", "40", "X = 6", 1200, new Color(255, 152, 3, 255)),
        new("ball8", "Blast Ball(Tap to blast)", "50", "50", "X = 5", 1500, new Color(182, 255, 0, 255)),
    ];

    /// <summary>The offer for <paramref name="key"/>, or null for a key that is not sold.</summary>
    public static BallOffer? Find(string key)
    {
        foreach (var offer in All)
        {
            if (offer.Key == key)
            {
                return offer;
            }
        }

        return null;
    }
}
