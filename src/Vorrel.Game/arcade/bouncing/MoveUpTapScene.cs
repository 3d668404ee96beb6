using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>The Bouncing Ball start page: any press of the primary pointer starts the run.</summary>
public sealed class MoveUpTapScene : Behaviour
{
    protected override void OnFrame()
    {
        if (Input.PointerPressed)
        {
            Runtime.LoadScreen("MoveUpMainScene");
        }
    }
}
