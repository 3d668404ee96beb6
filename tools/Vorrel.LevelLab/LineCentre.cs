using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Moves each shot of a passing line to the middle of the region of pulls that still pass with three
/// stars (the other shots kept), one shot after another: the first pull the search hits usually lies
/// on the region's edge, where a hand a pixel off misses.
/// </summary>
public static class LineCentre
{
    private const float Step = 0.1f;
    private const int Reach = 6;

    /// <summary>The shots of a stored line: each press with the point its release lets go at.</summary>
    public static List<Shot> ShotsOf(IReadOnlyList<ReplayEvent> line) =>
        [.. line.Where(e => e.Action == ReplayAction.Press).Zip(line.Where(e => e.Action == ReplayAction.Release), (press, release) => new Shot(press.Frame, release.Point))];

    /// <summary>The line with every shot moved to the centre of its passing region; the line itself when it does not pass.</summary>
    public static List<Shot> Centre(int levelNumber, LevelDesign? design, Vector2 rest, IReadOnlyList<Shot> line)
    {
        var shots = line.ToList();
        for (int k = 0; k < shots.Count; k++)
        {
            var passing = new HashSet<(int, int)>();
            for (int i = -Reach; i <= Reach; i++)
            {
                for (int j = -Reach; j <= Reach; j++)
                {
                    var trial = shots.ToList();
                    trial[k] = shots[k] with { Pull = shots[k].Pull + (new Vector2(i, j) * Step) };
                    if (ThreeStars(levelNumber, design, rest, trial))
                    {
                        passing.Add((i, j));
                    }
                }
            }

            if (!passing.Contains((0, 0)))
            {
                return [.. line];
            }

            var (bi, bj) = Deepest(passing);
            shots[k] = shots[k] with { Pull = shots[k].Pull + (new Vector2(bi, bj) * Step) };
        }

        return shots;
    }

    /// <summary>The passing point farthest from every failing one (the grid's border counts as failing just past it).</summary>
    private static (int, int) Deepest(HashSet<(int I, int J)> passing)
    {
        (int, int) best = (0, 0);
        float bestDepth = -1f;
        foreach (var (i, j) in passing)
        {
            float depth = Reach + 1 - MathF.Max(MathF.Abs(i), MathF.Abs(j));
            for (int a = -Reach; a <= Reach; a++)
            {
                for (int b = -Reach; b <= Reach; b++)
                {
                    if (!passing.Contains((a, b)))
                    {
                        depth = MathF.Min(depth, MathF.Sqrt(((a - i) * (a - i)) + ((b - j) * (b - j))));
                    }
                }
            }

            // Ties go to the point nearer the original pull.
            if (depth > bestDepth + 1e-4f || (MathF.Abs(depth - bestDepth) <= 1e-4f && (i * i) + (j * j) < (best.Item1 * best.Item1) + (best.Item2 * best.Item2)))
            {
                (best, bestDepth) = ((i, j), depth);
            }
        }

        return best;
    }

    private static bool ThreeStars(int levelNumber, LevelDesign? design, Vector2 rest, List<Shot> shots)
    {
        var outcome = LevelPlay.Play(levelNumber, design, LevelPlay.Events(rest, shots), LevelPlay.FinishFrames, untilStored: true);
        return outcome.Passed && outcome.Stars == 3;
    }
}
