using System.Numerics;
using Vorrel.Game.Content.LineRun;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// Plays one chunk as a run meets it: the chunk is built at the spawn point on the run's first frame and
/// the ball waits on flat ground at its mark; taps are the only input. The play ends when the chunk's last
/// piece has passed the ball, before the next chunk's first piece reaches it.
/// </summary>
public static class ChunkPlay
{
    /// <summary>Frames from the chunk's spawn until its farthest piece (at 44) is behind the ball.</summary>
    public const int Frames = 292;

    /// <summary>A proof keeps the ball on its mark: pushed back further than this, the next chunk would meet it elsewhere.</summary>
    public const float MarkTolerance = 0.2f;

    /// <summary>Where a proof taps: the middle of the sky, clear of every button.</summary>
    public static readonly Vector2 TapPoint = new(0f, 2f);

    public static ChunkOutcome Play(ObjectTemplate chunk, IReadOnlyList<int> taps, int seed = 1)
    {
        var game = new LineRunGame(seed, chunk);
        var player = new ReplayPlayer(ToEvents(taps));
        var grounded = new bool[Frames];
        float markX = game.BallX;
        for (int frame = 0; frame < Frames; frame++)
        {
            grounded[frame] = game.Ball.IsGrounded;
            player.RunFrame(game.Driver, frame);
            if (game.IsDead)
            {
                return new ChunkOutcome(frame, "died", game.BallX, false, grounded);
            }

            if (game.BallX < markX - MarkTolerance)
            {
                return new ChunkOutcome(frame, $"pushed back to x = {game.BallX:F2}", game.BallX, false, grounded);
            }
        }

        bool endGrounded = game.Ball.IsGrounded;
        return endGrounded
            ? new ChunkOutcome(-1, null, game.BallX, true, grounded)
            : new ChunkOutcome(Frames - 1, "still in the air at the end", game.BallX, false, grounded);
    }

    public static List<ReplayEvent> ToEvents(IReadOnlyList<int> taps) =>
        [.. taps.Select(frame => new ReplayEvent(frame, ReplayAction.Tap, TapPoint))];
}
