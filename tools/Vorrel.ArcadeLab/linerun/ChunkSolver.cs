namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// Finds taps that carry the ball through a chunk: from the frame where a play fails it tries a tap on
/// each frame of the second before, on which the ball stands on something, keeps the few that get
/// furthest, and goes on from them, backing up when a line runs dry.
/// </summary>
public sealed class ChunkSolver(Vorrel.Runtime.ObjectTemplate chunk, int beam = 3, int maxTaps = 12)
{
    private const int LookBack = 60;
    private const int Budget = 300;

    private int plays;

    public int Plays => plays;

    /// <summary>The taps of a pass, or null when none was found within the budget.</summary>
    public List<int>? Solve() => Search([], Play([]));

    private List<int>? Search(List<int> taps, ChunkOutcome outcome)
    {
        if (outcome.Passed)
        {
            return taps;
        }

        if (taps.Count >= maxTaps || plays >= Budget)
        {
            return null;
        }

        int last = taps.Count == 0 ? -1 : taps[^1];
        var tries = new List<(List<int> Taps, ChunkOutcome Outcome)>();
        for (int frame = Math.Max(last + 2, outcome.FailedAt - LookBack); frame < outcome.FailedAt; frame++)
        {
            if (!outcome.Grounded[frame] || plays >= Budget)
            {
                continue;
            }

            List<int> next = [.. taps, frame];
            var tried = Play(next);
            if (tried.Passed)
            {
                return next;
            }

            tries.Add((next, tried));
        }

        foreach (var (next, tried) in tries.Where(t => t.Outcome.Progress > outcome.Progress).OrderByDescending(t => t.Outcome.Progress).Take(beam))
        {
            if (Search(next, tried) is { } solved)
            {
                return solved;
            }
        }

        return null;
    }

    private ChunkOutcome Play(List<int> taps)
    {
        plays++;
        return ChunkPlay.PlayAllPhases(chunk, taps);
    }
}
