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
            var passing = Scan(levelNumber, design, rest, shots, k, shots[k].Pull, Step, Reach);
            if (!passing.Contains((0, 0)))
            {
                return [.. line];
            }

            var (best, _) = Deepest(passing, Reach);
            shots[k] = shots[k] with { Pull = shots[k].Pull + (new Vector2(best.I, best.J) * Step) };
        }

        return shots;
    }

    /// <summary>
    /// The line with each shot in turn moved to the widest passing region anywhere within the catapult's
    /// stretch (on a coarser grid), when that is wider than the region it lies in, and then centred there.
    /// </summary>
    public static List<Shot> Widen(int levelNumber, LevelDesign? design, Vector2 rest, IReadOnlyList<Shot> line)
    {
        const float coarse = 0.15f;
        int reach = (int)MathF.Ceiling((Shot.MaxStretch + 0.3f) / coarse);
        var shots = line.ToList();
        for (int k = 0; k < shots.Count; k++)
        {
            var passing = Scan(levelNumber, design, rest, shots, k, rest, coarse, reach);
            var (best, depth) = Deepest(passing, reach);
            var here = (I: (int)MathF.Round((shots[k].Pull.X - rest.X) / coarse), J: (int)MathF.Round((shots[k].Pull.Y - rest.Y) / coarse));
            if (depth > Depth(passing, reach, here) + 1f)
            {
                shots[k] = shots[k] with { Pull = rest + (new Vector2(best.I, best.J) * coarse) };
            }
        }

        return Centre(levelNumber, design, rest, shots);
    }

    /// <summary>The grid points (around <paramref name="origin"/>) where moving shot <paramref name="k"/>'s pull keeps three stars.</summary>
    private static HashSet<(int I, int J)> Scan(int levelNumber, LevelDesign? design, Vector2 rest, List<Shot> shots, int k, Vector2 origin, float step, int reach)
    {
        var passing = new HashSet<(int, int)>();
        for (int i = -reach; i <= reach; i++)
        {
            for (int j = -reach; j <= reach; j++)
            {
                var trial = shots.ToList();
                trial[k] = shots[k] with { Pull = origin + (new Vector2(i, j) * step) };
                if (ThreeStars(levelNumber, design, rest, trial))
                {
                    passing.Add((i, j));
                }
            }
        }

        return passing;
    }

    /// <summary>The passing point farthest from every failing one, ties to the one nearest the grid's origin.</summary>
    private static ((int I, int J) Point, float Depth) Deepest(HashSet<(int I, int J)> passing, int reach)
    {
        (int, int) best = (0, 0);
        float bestDepth = -1f;
        foreach (var point in passing)
        {
            float depth = Depth(passing, reach, point);
            var (i, j) = point;
            if (depth > bestDepth + 1e-4f || (MathF.Abs(depth - bestDepth) <= 1e-4f && (i * i) + (j * j) < (best.Item1 * best.Item1) + (best.Item2 * best.Item2)))
            {
                (best, bestDepth) = (point, depth);
            }
        }

        return (best, bestDepth);
    }

    /// <summary>Grid steps from a point to the nearest failing one; the grid's border counts as failing just past it.</summary>
    private static float Depth(HashSet<(int I, int J)> passing, int reach, (int I, int J) point)
    {
        var (i, j) = point;
        if (!passing.Contains(point))
        {
            return 0f;
        }

        float depth = reach + 1 - MathF.Max(MathF.Abs(i), MathF.Abs(j));
        for (int a = -reach; a <= reach; a++)
        {
            for (int b = -reach; b <= reach; b++)
            {
                if (!passing.Contains((a, b)))
                {
                    depth = MathF.Min(depth, MathF.Sqrt(((a - i) * (a - i)) + ((b - j) * (b - j))));
                }
            }
        }

        return depth;
    }

    private static bool ThreeStars(int levelNumber, LevelDesign? design, Vector2 rest, List<Shot> shots)
    {
        var outcome = LevelPlay.Play(levelNumber, design, LevelPlay.Events(rest, shots), LevelPlay.FinishFrames, untilStored: true);
        return outcome.Passed && outcome.Stars == 3;
    }
}
