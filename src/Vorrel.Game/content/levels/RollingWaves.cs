/*
 * Swaps a renderer between two sprites every half second, beginning on the first frame.
 */
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>Makes water look alive by swapping between two wave phases.</summary>
internal sealed class RollingWaves : Behaviour
{
    private const float SwapSeconds = 0.5f;

    public Sprite? first;
    public Sprite? second;

    private SpriteRenderer? look;

    protected override void OnFirstFrame()
    {
        look = GameObject.Require<SpriteRenderer>();
        InvokeRepeating(nameof(Swap), SwapSeconds, SwapSeconds);
    }

    /// <summary>
    /// Whatever is not the first sprite counts as the second, so the next swap returns to the
    /// first.
    /// </summary>
    private void Swap() => look?.Sprite = look.Sprite == first ? second : first;
}
