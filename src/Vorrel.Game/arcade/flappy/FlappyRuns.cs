namespace Vorrel.Game.Arcade.Flappy;

/// <summary>How long a Flappy Ball run takes: the first column comes at 2 s and reaches the ball 6.7 s later, then one every 2 s (a frame more, as the spawn timer counts whole frames).</summary>
public static class FlappyRuns
{
    public const int FramesPerSecond = 60;

    /// <summary>Frames after which a ball that never dies has passed <paramref name="pillars"/> pillars, with a little to spare.</summary>
    public static int FramesFor(int pillars) => (int)(((2.05f * pillars) + 10f) * FramesPerSecond);
}
