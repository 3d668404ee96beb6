using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>Bouncing Ball's run controller on the player's ball.</summary>
public sealed partial class MoveUpBallController : Behaviour
{
    private bool isDead;
    private int level;
    private Rigidbody? rb2d;

    public bool IsDead => isDead;

    protected override void OnCreate()
    {
        Runtime.Screen.Orientation = Orientation.Portrait;
        rb2d = GameObject.GetComponent<Rigidbody>();
    }

    protected override void OnFirstFrame()
    {
        GameConstantsController.GAME_OVER = false;
        MoveUpGameController.STANDS_COUNT = 0;
        MoveUpGameController.LAST_DESTROYED_STAND_POSITION = 0;
        MoveUpGameController.RESTARTING_GAME = false;
        level = Services.Get<IPreferenceStore>().GetInt(PreferenceKeys.BbLevel, 1);
    }

    protected override void OnFrame() => FollowFingerPress();

    protected override void OnPhysicsStep()
    {
        if (!isDead)
        {
            Steer();
        }
    }

    private void SaveMePopup()
    {
        if (isDead)
        {
            return;
        }

        rb2d!.Velocity = System.Numerics.Vector2.Zero;
        isDead = true;
        GameConstantsController.GAME_OVER = true;
    }
}
