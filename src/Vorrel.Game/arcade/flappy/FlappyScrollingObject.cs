using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>Scrolls its body left at 3 units per second; stops with the world when the ball dies.</summary>
public sealed class FlappyScrollingObject : Behaviour
{
    public const float scrollSpeed = -3f;

    private Rigidbody rb2d = null!;

    protected override void OnFirstFrame()
    {
        rb2d = GameObject.Require<Rigidbody>();
        rb2d.Velocity = new Vector2(scrollSpeed, 0f);
    }

    protected override void OnFrame()
    {
        if (GameConstantsController.GAME_OVER)
        {
            rb2d.Velocity = Vector2.Zero;
        }
    }
}
