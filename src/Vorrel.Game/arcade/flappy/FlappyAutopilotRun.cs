using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>
/// Plays "FlappyBallMainScene", already loaded on the driver, with a <see cref="FlappyAutopilot"/>, in one go
/// or a few frames at a time. Its taps are kept as replay events, so a run can be stored and replayed
/// frame for frame.
/// </summary>
public sealed class FlappyAutopilotRun
{
    private readonly GameDriver driver;
    private readonly FlappyAutopilot pilot;
    private readonly ReplayPlayer player;
    private readonly FlappyColumnPool pool;
    private readonly BirdController ball;

    public FlappyAutopilotRun(GameDriver driver, FlappyAutopilot pilot)
    {
        this.driver = driver;
        this.pilot = pilot;
        player = new ReplayPlayer(Taps);
        pool = driver.Find<FlappyColumnPool>("FlappyColumnPool");
        ball = driver.Find<BirdController>("Ball");
    }

    /// <summary>The taps so far; sized for a ten-minute run, so steady flight adds without allocating.</summary>
    public List<ReplayEvent> Taps { get; } = new(8192);

    /// <summary>The pilot stops tapping once this many pillars are passed, and the ball falls.</summary>
    public int TapUntilPillars { get; init; } = int.MaxValue;

    /// <summary>Frames run so far, counted from the first frame this run played.</summary>
    public int Frame { get; private set; }

    /// <summary>The frame in which the ball died, or null while it lives.</summary>
    public int? DeathFrame { get; private set; }

    public int Pillars => FlappyGameController.PILLARS;

    public int Coins => FlappyGameController.COINS;

    /// <summary>Flies until the ball dies, frame <paramref name="untilFrame"/> is reached, or <paramref name="until"/> holds.</summary>
    public void Play(int untilFrame, Func<bool>? until = null)
    {
        float frameTime = driver.Host.FrameTime;
        while (Frame < untilFrame && DeathFrame is null && until?.Invoke() != true)
        {
            if (Pillars < TapUntilPillars && pilot.ShouldTap(ball.Transform.Position, pool.Columns, frameTime))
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
