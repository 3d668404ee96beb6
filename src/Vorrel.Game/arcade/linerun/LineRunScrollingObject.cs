using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>A ground piece carried left at the run's speed; it stops dead when the ball dies.</summary>
public sealed class LineRunScrollingObject : Behaviour
{
    public Rigidbody? rb2d;
    public float scrollSpeed = -15f;

    protected override void OnCreate() => rb2d ??= GameObject.GetComponent<Rigidbody>();

    protected override void OnFirstFrame() => rb2d?.Velocity = new Vector2(scrollSpeed, 0f);

    protected override void OnFrame()
    {
        if (GameConstantsController.GAME_OVER)
        {
            rb2d?.Velocity = Vector2.Zero;
        }
    }
}
