using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>Keeps the camera on the ball's height, centred across the tower.</summary>
public sealed class MoveUpFollowCamera : Behaviour
{
    public Transform player = null!;

    protected override void OnAfterFrame() => Transform.Position = new Vector2(0f, player.Position.Y);
}
