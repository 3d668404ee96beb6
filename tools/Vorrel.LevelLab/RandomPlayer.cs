using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// A player who pulls at random toward the boxes (any angle from a low drive to a high lob, any stretch
/// from half to full), shot after shot until the level ends. Measures how often such a player passes,
/// how often a knocked crate is left stranded where it can never count, and how many shots come within
/// reach of each hazard.
/// </summary>
public static class RandomPlayer
{
    public const int Plays = 32;

    /// <summary>A shot "meets" a hazard when its ball comes this close to the hazard's shape.</summary>
    public const float Reach = 1f;

    /// <summary>A crate this far from where it started, at rest and not brought down, is stranded.</summary>
    public const float StrandDistance = 0.75f;

    /// <param name="Success">Share of plays that passed the level (any stars).</param>
    /// <param name="Stranded">Share of plays that left a crate stranded.</param>
    /// <param name="HazardReach">For each hazard, the share of shots that met it.</param>
    public sealed record Figures(float Success, float Stranded, List<float> HazardReach);

    public static Figures Measure(int levelNumber)
    {
        var row = Vorrel.Game.Levels.LevelsCatalogue.Load()[levelNumber - 1];
        var rest = new Vector2(row.x, row.y);
        var sides = BoxSides(levelNumber, row.x);
        var random = new Random(levelNumber * 7723);
        int passed = 0, stranded = 0, shots = 0;
        float[]? met = null;
        for (int play = 0; play < Plays; play++)
        {
            var pulls = new List<Shot>();
            for (int ball = 0; ball < row.balls; ball++)
            {
                float angle = -16f + ((float)random.NextDouble() * 100f);
                int side = sides[random.Next(sides.Count)];
                pulls.Add(Shot.Toward(LevelPlay.FirstShotFrame + (ball * LevelPlay.ShotGap), rest, side > 0 ? angle : 180f - angle, 0.5f + ((float)random.NextDouble() * 0.5f)));
            }

            var watch = new Watch();
            var outcome = LevelPlay.Play(levelNumber, null, LevelPlay.Events(rest, pulls), LevelPlay.FinishFrames, untilStored: true, watcher: watch);
            passed += outcome.Passed ? 1 : 0;
            stranded += watch.Stranded ? 1 : 0;
            shots += watch.Balls.Count;
            met ??= new float[watch.Hazards.Count];
            for (int h = 0; h < met.Length; h++)
            {
                met[h] += watch.Met[h].Count;
            }
        }

        return new Figures(passed / (float)Plays, stranded / (float)Plays, [.. (met ?? []).Select(m => shots == 0 ? 0f : m / shots)]);
    }

    /// <summary>+1 and/or −1: the sides of the catapult that hold boxes.</summary>
    private static List<int> BoxSides(int levelNumber, float catapultX)
    {
        using var game = new LabGame(levelNumber);
        game.Driver.Frames(1);
        var xs = LevelPlay.BoxPositions(game.Driver.Scene).Keys.Select(b => b.Transform.Position.X).ToList();
        var sides = new List<int>();
        if (xs.Count == 0 || xs.Any(x => x > catapultX - 1f))
        {
            sides.Add(1);
        }

        if (xs.Count == 0 || xs.Any(x => x < catapultX + 1f))
        {
            sides.Add(-1);
        }

        return sides;
    }

    /// <summary>Follows the balls past the hazards, and at the end looks for stranded crates.</summary>
    private sealed class Watch : IPlayWatcher
    {
        private readonly List<GameObject> found = [];
        private Dictionary<GameObject, Vector2>? start;

        public List<(GameObject Body, Vector2 Size)> Hazards { get; } = [];

        public List<HashSet<GameObject>> Met { get; } = [];

        public HashSet<GameObject> Balls { get; } = [];

        public bool Stranded { get; private set; }

        public void Frame(Scene scene, int frame)
        {
            if (start is null)
            {
                start = LevelPlay.BoxPositions(scene);
                FindHazards(scene);
            }

            found.Clear();
            scene.FindAllWithTag("Ball", found);
            foreach (var ball in found)
            {
                // The ball waiting on the catapult is not a shot yet.
                if (ball.GetComponent<Rigidbody>() is not { } body || body.Velocity.LengthSquared() < 1f)
                {
                    continue;
                }

                Balls.Add(ball);
                var at = ball.Transform.Position;
                for (int h = 0; h < Hazards.Count; h++)
                {
                    var (hazard, size) = Hazards[h];
                    var shape = new OrientedRect(hazard.Transform.Position, size / 2f, hazard.Transform.Rotation);
                    if (shape.Distance(at) <= Reach)
                    {
                        Met[h].Add(ball);
                    }
                }
            }
        }

        public void End(Scene scene)
        {
            if (start is null)
            {
                return;
            }

            foreach (var (box, position) in LevelPlay.BoxPositions(scene))
            {
                bool resting = box.GetComponent<Rigidbody>() is not { } body || body.Velocity.Length() < 0.1f;
                if (resting && start.TryGetValue(box, out var was) && Vector2.Distance(was, position) > StrandDistance)
                {
                    Stranded = true;
                }
            }
        }

        private void FindHazards(Scene scene)
        {
            var bodies = new List<GameObject>();
            Collect<WaterController>(scene, bodies);
            Collect<TorqueController>(scene, bodies);
            Collect<RotationController>(scene, bodies);
            Collect<MovingSides>(scene, bodies);
            Collect<MovingUpDown>(scene, bodies);
            foreach (var body in bodies)
            {
                Hazards.Add((body, body.GetComponent<BoxCollider>()?.Size ?? Vector2.One));
                Met.Add([]);
            }
        }

        private static void Collect<T>(Scene scene, List<GameObject> into) where T : Behaviour
        {
            var found = new List<T>();
            scene.FindAll(found);
            into.AddRange(found.Select(c => c.GameObject));
        }
    }
}
