using Vorrel.Runtime;

namespace Vorrel.Platform.Ads;

/// <summary>What the house ads advertise: the game's own four games, each with its colour.</summary>
internal static class HouseAdCards
{
    public static readonly HouseAdCard[] All =
    [
        new("Vorrel", "252 catapult levels. Bring every box down!", Color.FromHex("#FF8A00")),
        new("Flappy Ball", "Tap to fly through the pillars.", Color.FromHex("#19B3A6")),
        new("Bouncing Ball", "Slide, bounce and climb the stands.", Color.FromHex("#7B5CD6")),
        new("Line Run", "Jump the boxes, ride the springs, dodge the rockets.", Color.FromHex("#E0443A")),
    ];
}
