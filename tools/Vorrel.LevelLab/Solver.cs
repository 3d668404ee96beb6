using System.Numerics;

namespace Vorrel.LevelLab;

/// <summary>
/// Searches launches for one level: a beam of the most promising shot sequences, widened one shot at a
/// time over a grid of angles and pulls, until a sequence passes the level with three stars.
/// </summary>
public sealed class Solver(int levelNumber, LevelDesign? design, int beamWidth, Action<string> progress)
{
    private static readonly float[] Stretches = [0.5f, 0.65f, 0.8f, 0.9f, 1f];

    public List<Shot>? Solve()
    {
        Vorrel.Game.Levels.Level row;
        List<float> boxXs;
        using (var game = new LabGame(levelNumber, design))
        {
            row = game.Level;
            game.Driver.Frames(1);
            boxXs = [.. LevelPlay.BoxPositions(game.Driver.Scene).Values.Select(p => p.X)];
        }

        var rest = new Vector2(row.x, row.y);
        var angles = Angles(boxXs, row.x);
        var beam = new List<List<Shot>> { new() };
        for (int step = 0; step < row.oneStart; step++)
        {
            bool last = step == row.oneStart - 1;
            var scored = new List<(List<Shot> Shots, PlayOutcome Outcome)>();
            int frame = LevelPlay.FirstShotFrame + (step * LevelPlay.ShotGap);
            foreach (var prefix in beam)
            {
                foreach (float angle in angles)
                {
                    foreach (float stretch in Stretches)
                    {
                        List<Shot> shots = [.. prefix, Shot.Toward(frame, rest, angle, stretch)];
                        var outcome = LevelPlay.Play(levelNumber, design, shots, LevelPlay.ShotGap - 4, untilStored: false);
                        if (outcome.Failed)
                        {
                            continue;
                        }

                        if (outcome.BoxesLeft == 0 || last)
                        {
                            var full = LevelPlay.Play(levelNumber, design, shots, LevelPlay.FinishFrames, untilStored: true);
                            if (full.Passed && full.Stars == 3)
                            {
                                progress($"level {levelNumber}: solved with {shots.Count} ball(s)");
                                return shots;
                            }
                        }

                        scored.Add((shots, outcome));
                    }
                }
            }

            if (last || scored.Count == 0)
            {
                break;
            }

            beam = [.. scored.OrderBy(s => s.Outcome.BoxesLeft).ThenByDescending(s => s.Outcome.Disturbance)
                .Select(s => s.Shots).Take(beamWidth)];
            progress($"level {levelNumber}: after shot {step + 1} best leaves {scored.Min(s => s.Outcome.BoxesLeft)} box(es)");
        }

        return null;
    }

    /// <summary>Launch angles toward the sides that hold boxes: low drives to high lobs.</summary>
    private static List<float> Angles(List<float> boxXs, float catapultX)
    {
        var angles = new List<float>();
        bool right = boxXs.Count == 0 || boxXs.Any(x => x > catapultX - 1f);
        bool left = boxXs.Count == 0 || boxXs.Any(x => x < catapultX + 1f);
        for (float a = -16f; a <= 84f; a += 4f)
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
