using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>The Bouncing Ball start page: any press of the primary pointer starts the run; Escape goes back to its home.</summary>
public sealed class MoveUpTapScene : Behaviour
{
    protected override void OnFrame()
    {
        // The page has no button, so without this a desktop player could leave it only by playing.
        if (Input.GetKeyDown(Key.Escape))
        {
            Runtime.LoadScreen(MoveUpBallController.MoveUpRules.HomeScreen);
        }
        else if (Input.PointerPressed)
        {
            Runtime.LoadScreen("MoveUpMainScene");
        }
    }
}
