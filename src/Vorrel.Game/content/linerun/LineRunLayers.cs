namespace Vorrel.Game.Content.LineRun;

/// <summary>Physics layers of the runner's world.</summary>
public static class LineRunLayers
{
    /// <summary>What the ball can stand on and jump from: the ground and the boxes.</summary>
    public const int Ground = 8;

    public const int GroundMask = 1 << Ground;
}
