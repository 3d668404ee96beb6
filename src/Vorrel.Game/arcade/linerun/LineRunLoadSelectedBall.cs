namespace Vorrel.Game.Arcade.LineRun;

/// <summary>Dresses the runner in the ball chosen in the shop.</summary>
public sealed class LineRunLoadSelectedBall : SelectedBallLoader
{
}
