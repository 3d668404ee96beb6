using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>The Flappy Ball start page: any tap starts the run; Escape goes back to Flappy Ball's home.</summary>
public sealed class FlappyTapToStart : Behaviour
{
    protected override void OnFrame()
    {
        // The page has no button, so without this a desktop player could leave it only by playing.
        if (Input.GetKeyDown(Key.Escape))
        {
            Runtime.LoadScreen(BirdController.FlappyRules.HomeScreen);
        }
        else if (ArcadeInput.TapPressed(this))
        {
            Runtime.LoadScreen(BirdController.MainScreen);
        }
    }
}
