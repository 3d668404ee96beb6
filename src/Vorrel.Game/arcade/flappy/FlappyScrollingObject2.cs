using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>Scrolls its body at <see cref="scrollSpeed"/> for good: scenery that keeps moving after the ball's death.</summary>
public sealed class FlappyScrollingObject2 : Behaviour
{
    public float scrollSpeed = -3f;

    protected override void OnFirstFrame() => GameObject.Require<Rigidbody>().Velocity = new Vector2(scrollSpeed, 0f);
}
