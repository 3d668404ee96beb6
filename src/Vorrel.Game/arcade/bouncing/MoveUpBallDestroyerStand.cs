using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>
/// The deadly floor that follows the climb: it jumps up to the height the last destroyed stand left
/// behind and never goes down. Stands it touches are destroyed in turn, which may lift it further.
/// </summary>
public sealed class MoveUpBallDestroyerStand : Behaviour
{
    public float lastDestroyedStandPosition;

    protected override void OnFrame()
    {
        if (MoveUpGameController.LAST_DESTROYED_STAND_POSITION > lastDestroyedStandPosition)
        {
            lastDestroyedStandPosition = MoveUpGameController.LAST_DESTROYED_STAND_POSITION;
            Transform.Position = new Vector2(Transform.Position.X, lastDestroyedStandPosition);
        }
    }
}
