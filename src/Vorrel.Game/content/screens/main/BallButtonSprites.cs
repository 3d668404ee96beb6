using Vorrel.Game.Content.Catapult;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>
/// Pictures of the eight balls for buttons and shop cards: the very drawing the ball wears in flight, so a ball
/// looks the same on every screen.
/// </summary>
public static class BallButtonSprites
{
    private static readonly Lazy<Sprite[]> All = new(() =>
    {
        var pictures = new Sprite[BallKinds.All.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            pictures[i] = BallKinds.All[i].Look(0.5f);
        }

        return pictures;
    });

    /// <summary>The picture of "ball1" … "ball8" by number (1 … 8).</summary>
    public static Sprite Get(int ball) => All.Value[Math.Clamp(ball, 1, 8) - 1];
}
