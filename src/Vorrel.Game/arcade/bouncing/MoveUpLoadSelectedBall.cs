namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>Dresses the ball in the look of the ball chosen in the shop.</summary>
public sealed class MoveUpLoadSelectedBall : SelectedBallLoader
{
}
