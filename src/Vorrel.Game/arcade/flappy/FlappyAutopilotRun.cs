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
    /// <summary>The taps so far; sized for a ten-minute run, so steady flight adds without allocating.</summary>
    public List<ReplayEvent> Taps { get; } = new(8192);

    /// <summary>The pilot stops tapping once this many pillars are passed, and the ball falls.</summary>
    public int TapUntilPillars { get; init; } = int.MaxValue;

    /// <summary>Frames run so far, counted from the screen's load.</summary>
    public int Frame { get; private set; }

    /// <summary>The frame in which the ball died, or null while it lives.</summary>
    public int? DeathFrame { get; private set; }

    public int Pillars => FlappyGameController.PILLARS;

    public int Coins => FlappyGameController.COINS;

    /// <summary>Flies until the ball dies, <paramref name="maxFrames"/> have run, or <paramref name="until"/> holds.</summary>
    public void Play(int maxFrames, Func<bool>? until = null)
    {
        var player = new ReplayPlayer(Taps);
        var pool = driver.Find<FlappyColumnPool>("FlappyColumnPool");
        var ball = driver.Find<BirdController>("Ball");
        float frameTime = driver.Host.FrameTime;
        while (Frame < maxFrames && DeathFrame is null && until?.Invoke() != true)
        {
            if (pilot.ShouldTap(ball.Transform.Position, pool.Columns, frameTime) && Pillars < TapUntilPillars)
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
