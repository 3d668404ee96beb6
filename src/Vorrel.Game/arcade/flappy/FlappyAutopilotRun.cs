using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>
/// Plays "FlappyBallMainScene", already loaded on <paramref name="driver"/>, with a <see cref="FlappyAutopilot"/>
/// until the ball dies or <paramref name="maxFrames"/> have run. Its taps are kept as replay events, so a
/// run can be stored and replayed frame for frame.
/// </summary>
public sealed class FlappyAutopilotRun(GameDriver driver, FlappyAutopilot pilot)
{
    public List<ReplayEvent> Taps { get; } = [];

    /// <summary>Frames run so far, counted from the screen's load.</summary>
    public int Frame { get; private set; }

    /// <summary>The frame in which the ball died, or null while it lives.</summary>
    public int? DeathFrame { get; private set; }

    public int Pillars => FlappyGameController.PILLARS;

    public int Coins => FlappyGameController.COINS;

    public void Play(int maxFrames)
    {
        var player = new ReplayPlayer(Taps);
        var pool = driver.Find<FlappyColumnPool>("FlappyColumnPool");
        var ball = driver.Find<BirdController>("Ball");
        float frameTime = driver.Host.FrameTime;
        while (Frame < maxFrames && DeathFrame is null)
        {
            if (pilot.ShouldTap(ball.Transform.Position, pool.Columns, frameTime))
            {
                Taps.Add(new ReplayEvent(Frame, ReplayAction.Jump));
            }

            player.RunFrame(driver, Frame);
            if (ball.IsDead)
            {
                DeathFrame = Frame;
            }

            Frame++;
        }
    }
}
