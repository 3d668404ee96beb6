using System.Numerics;

namespace Vorrel.LevelLab;

/// <summary>
/// Searches launches for one level: a beam of the most promising shot sequences, widened one shot at a
/// time over a grid of angles and pulls, until a sequence passes the level with three stars. A search
/// that runs dry starts over with a beam twice as wide on a grid shifted between the last one's lines.
/// </summary>
public sealed class Solver(int levelNumber, LevelDesign? design, int beamWidth, TimeSpan budget, Action<string> progress)
{
    private static readonly float[][] Stretches = [[0.55f, 0.75f, 0.9f, 1f], [0.65f, 0.82f, 0.95f]];

    /// <summary>A passing sequence of shots, or null when none turned up within the budget.</summary>
    public List<Shot>? Solve()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Vorrel.Game.Levels.Level row;
        List<float> boxXs;
        using (var game = new LabGame(levelNumber, design))
        {
            row = game.Level;
            game.Driver.Frames(1);
            boxXs = [.. LevelPlay.BoxPositions(game.Driver.Scene).Values.Select(p => p.X)];
        }

        var rest = new Vector2(row.x, row.y);
        for (int round = 0; clock.Elapsed < budget; round++)
        {
            var grid = Grid(Angles(boxXs, row.x, round), Stretches[round % 2], new Random(levelNumber + round));
            if (Search(row, rest, grid, beamWidth << Math.Min(round, 6), clock) is { } shots)
            {
                return shots;
            }
        }

        progress($"level {levelNumber}: out of time");
        return null;
    }

    private List<Shot>? Search(Vorrel.Game.Levels.Level row, Vector2 rest, List<(float Angle, float Stretch)> grid, int width, System.Diagnostics.Stopwatch clock)
    {
        var beam = new List<List<Shot>> { new() };
        int boxesLeft = row.boxs;
        for (int step = 0; step < row.oneStart; step++)
        {
            int stepsLeft = row.oneStart - step;
            bool last = stepsLeft == 1;
            int onPace = boxesLeft * (stepsLeft - 1) / stepsLeft;
            int paced = 0;
            var scored = new List<(List<Shot> Shots, PlayOutcome Outcome)>();
            int frame = LevelPlay.FirstShotFrame + (step * LevelPlay.ShotGap);
            foreach (var prefix in beam)
            {
                foreach (var (angle, stretch) in grid)
                {
                    if (clock.Elapsed > budget)
                    {
                        return null;
                    }

                    List<Shot> shots = [.. prefix, Shot.Toward(frame, rest, angle, stretch)];
                    var outcome = LevelPlay.Play(levelNumber, design, shots, LevelPlay.ShotGap - 4, untilStored: false);
                    if (outcome.Failed)
                    {
                        continue;
                    }

                    if (outcome.BoxesLeft == 0 || (last && outcome.BoxesLeft <= 1))
                    {
                        var full = LevelPlay.Play(levelNumber, design, shots, LevelPlay.FinishFrames, untilStored: true);
                        if (full.Passed && full.Stars == 3)
                        {
                            progress($"level {levelNumber}: solved with {shots.Count} ball(s)");
                            return shots;
                        }
                    }

                    scored.Add((shots, outcome));
                    if (!last && outcome.BoxesLeft <= onPace && ++paced >= width * 2)
                    {
                        break;
                    }
                }

                if (paced >= width * 2)
                {
                    break;
                }
            }

            if (last || scored.Count == 0)
            {
                break;
            }

            beam = [.. scored.OrderBy(s => s.Outcome.BoxesLeft).ThenByDescending(s => s.Outcome.Disturbance)
                .Select(s => s.Shots).Take(width)];
            boxesLeft = scored.Min(s => s.Outcome.BoxesLeft);
            progress($"level {levelNumber}: beam {width}, after shot {step + 1} best leaves {boxesLeft} box(es)");
        }

        return null;
    }

    /// <summary>Every angle and pull, in an order fixed per level so early finds come from all over the grid.</summary>
    private static List<(float Angle, float Stretch)> Grid(List<float> angles, float[] stretches, Random random)
    {
        var grid = new List<(float, float)>();
        foreach (float angle in angles)
        {
            foreach (float stretch in stretches)
            {
                grid.Add((angle, stretch));
            }
        }

        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(grid));
        return grid;
    }

    /// <summary>Launch angles toward the sides that hold boxes: low drives to high lobs.</summary>
    private static List<float> Angles(List<float> boxXs, float catapultX, int round)
    {
        var angles = new List<float>();
        bool right = boxXs.Count == 0 || boxXs.Any(x => x > catapultX - 1f);
        bool left = boxXs.Count == 0 || boxXs.Any(x => x < catapultX + 1f);
        for (float a = -16f + (round % 2 * 2f); a <= 84f; a += 4f)
        {
            if (right)
            {
                angles.Add(a);
            }

            if (left)
            {
                angles.Add(180f - a);
            }
        }

        return angles;
    }
}
