using Vorrel.Game.Content.Catapult;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Scoreboard;

/// <summary>
/// The eight row pictures. Records number the shop balls "ball2" … "ball8" as 1 … 7, so picture n shows
/// shop ball n + 1, and picture 8 the plain ball.
/// </summary>
internal static class BoardBallPictures
{
    private static readonly Lazy<Sprite[]> Built = new(() =>
    {
        var pictures = new Sprite[8];
        for (int n = 1; n <= 8; n++)
        {
            pictures[n - 1] = BallKinds.All[n % 8].Look(0.5f);
        }

        return pictures;
    });

    public static Sprite[] All => Built.Value;
}
