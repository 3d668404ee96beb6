using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Scenery;

/// <summary>Moves its object along x at a steady speed; with <see cref="randomSpeed"/> it drifts left at a random pace.</summary>
public sealed class MoveObjectForward : Behaviour
{
    public float scrollSpeed = 3f;
    public bool randomSpeed;

    protected override void OnFirstFrame()
    {
        if (randomSpeed)
        {
            scrollSpeed = -Random.Range(0.3f, 1f);
        }
    }

    protected override void OnFrame() => Transform.Translate(new Vector2(scrollSpeed * Time.DeltaTime, 0f));
}
