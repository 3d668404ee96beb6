using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// Plays one chunk as a run meets it: the chunk is built at the spawn point and the ball waits on flat
/// ground at its mark; taps, counted from the chunk's spawn, are the only input. The play ends when the
/// chunk's last piece has passed the ball, before the next chunk's first piece reaches it. A tap on the
/// chunk's own frame comes too late to count, so proofs tap from frame 1.
/// </summary>
public static class ChunkPlay
{
    /// <summary>Frames from the chunk's spawn until its farthest piece (at 44) is behind the ball.</summary>
    public const int Frames = 292;

    /// <summary>
    /// Physics steps at 50 a second under 60 frames a second repeat every six frames, so a chunk built on
    /// a later frame of a run meets the steps at one of six phases; a proof must hold at all of them.
    /// </summary>
    public const int Phases = 6;

    /// <summary>A proof keeps the ball on its mark: pushed back further than this, the next chunk would meet it elsewhere.</summary>
    public const float MarkTolerance = 0.01f;

    /// <summary>Where a proof taps: the middle of the sky, clear of every button.</summary>
    public static readonly Vector2 TapPoint = new(0f, 2f);

    private static readonly ObjectTemplate Blank = new("Blank", _ => { });

    /// <summary>The play at every phase; the first failure counts, the grounded frames are those of phase 0.</summary>
    public static ChunkOutcome PlayAllPhases(ObjectTemplate chunk, IReadOnlyList<int> taps)
    {
        var first = Play(chunk, taps, 0);
        var worst = first;
        for (int phase = 1; phase < Phases; phase++)
        {
            var outcome = Play(chunk, taps, phase);
            if (outcome.Progress < worst.Progress)
            {
                worst = outcome;
            }
        }

        return worst with { Grounded = first.Grounded };
    }

    /// <summary>
    /// A blank chunk first, then the chunk itself, built as a run builds every chunk after its first one;
    /// the spawner starts <paramref name="phase"/> frames late. Taps count from the frame the chunk is built.
    /// <paramref name="path"/> collects the ball's place in the chunk's own coordinates, frame by frame.
    /// </summary>
    public static ChunkOutcome Play(ObjectTemplate chunk, IReadOnlyList<int> taps, int phase = 0, List<Vector2>? path = null)
    {
        var game = new LineRunGame(1, Blank);
        var spawner = game.Spawner;
        if (phase > 0)
        {
            spawner.GameObject.SetActive(false);
            game.Driver.Frames(phase);
            spawner.GameObject.SetActive(true);
        }

        game.Driver.Frames(1);
        spawner.challenges = [.. Enumerable.Repeat(chunk, LineRunGame.MinimumCatalogue)];
        game.Driver.Until(() => LineRunGameController.RANDOM_HARD_CHALLENGE == 3, 600, "the chunk's spawn");

        var grounded = new bool[Frames];
        float markX = game.BallX;
        var built = spawner.Transform.Children[^1];
        for (int frame = 1; frame < Frames; frame++)
        {
            grounded[frame] = game.Ball.IsGrounded;
            game.RunFrame(tap: taps.Contains(frame));
            path?.Add(game.Ball.Transform.Position - built.Position);
            if (game.IsDead)
            {
                return new ChunkOutcome(frame, $"died (phase {phase})", game.BallX, false, grounded);
            }

            if (game.BallX < markX - MarkTolerance)
            {
                return new ChunkOutcome(frame, $"pushed back to x = {game.BallX:F2} (phase {phase})", game.BallX, false, grounded);
            }
        }

        return game.Ball.IsGrounded
            ? new ChunkOutcome(-1, null, game.BallX, true, grounded)
            : new ChunkOutcome(Frames - 1, $"still in the air at the end (phase {phase})", game.BallX, false, grounded);
    }

    public static List<ReplayEvent> ToEvents(IReadOnlyList<int> taps) =>
        [.. taps.Select(frame => new ReplayEvent(frame, ReplayAction.Tap, TapPoint))];
}
