using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>
/// Turns the ball's look as if it rolled over the scrolling ground; the body itself never turns, so a
/// spin cannot carry the ball along.
/// </summary>
public sealed class LineRunRollingLook : Behaviour
{
    public float groundSpeed = 15f;
    public float radius = 0.5f;

    protected override void OnFrame()
    {
        if (!GameConstantsController.GAME_OVER)
        {
            Transform.LocalRotation = (Transform.LocalRotation - (groundSpeed * Time.DeltaTime / radius * (180f / MathF.PI))) % 360f;
        }
    }
}
