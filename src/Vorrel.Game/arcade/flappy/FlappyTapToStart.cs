using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>The Flappy Ball start page: any tap starts the run.</summary>
public sealed class FlappyTapToStart : Behaviour
{
    protected override void OnFrame()
    {
        if (ArcadeInput.TapPressed(this))
        {
            Runtime.LoadScreen(BirdController.MainScreen);
        }
    }
}
