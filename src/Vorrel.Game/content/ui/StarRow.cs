using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>
/// Three star images side by side, the middle one raised and larger, all showing the empty star. When the row is
/// shown the stars pop in one after another, each won star with a chime.
/// </summary>
public static class StarRow
{
    /// <summary>Seconds from the row being shown to the first star, and between stars.</summary>
    public const float FirstStarDelay = 0.25f;
    public const float StarInterval = 0.3f;

    public static Image[] Create(GameObject parent, string name, Vector2 anchor, Vector2 offset, float starSize)
    {
        var row = UiKit.Group(parent, name, anchor, offset, new Vector2(starSize * 3.4f, starSize * 1.3f));
        var empty = UiIcons.StarSprite(filled: false);
        Image[] stars =
        [
            UiKit.Picture(row, "Star1", empty, UiKit.Center, new Vector2(-starSize * 1.1f, starSize * 0.12f), starSize),
            UiKit.Picture(row, "Star2", empty, UiKit.Center, new Vector2(0f, -starSize * 0.1f), starSize * 1.2f),
            UiKit.Picture(row, "Star3", empty, UiKit.Center, new Vector2(starSize * 1.1f, starSize * 0.12f), starSize),
        ];
        for (int i = 0; i < stars.Length; i++)
        {
            var pop = stars[i].GameObject.AddComponent<PopIn>();
            pop.Delay = FirstStarDelay + (i * StarInterval);
            StarLanding.Attach(stars[i], pop, UiIcons.StarSprite(filled: true), GameAudio.Get(GameSounds.Coin));
        }

        return stars;
    }
}
