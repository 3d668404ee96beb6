using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// A player who pulls at random toward the boxes (any angle from a low drive to a high lob, any stretch
/// from half to full), shot after shot until the level ends. Measures how often such a player passes,
/// how often a knocked crate is left stranded on a support other than the one it started on, and how
/// many shots come within reach of each hazard.
/// </summary>
public static class RandomPlayer
{
    private static readonly HashSet<string> PieceKinds =
    [
        LevelPieceKinds.Platform, LevelPieceKinds.Box, LevelPieceKinds.Tnt, LevelPieceKinds.Water, LevelPieceKinds.Destroyer, LevelPieceKinds.Rest,
        LevelPieceKinds.Hidden, LevelPieceKinds.MoverSides, LevelPieceKinds.MoverUpDown, LevelPieceKinds.Rotator, LevelPieceKinds.Spinner,
        LevelPieceKinds.RayStand, LevelPieceKinds.Log,
    ];

    /// <summary>Plays per sample: enough that the 3% stranding goal allows three plays, not none.</summary>
    public const int Plays = 100;

    /// <summary>A shot "meets" a hazard when its ball comes this close to the hazard's shape.</summary>
    public const float Reach = 1f;

    /// <summary>
    /// A crate at rest, not brought down, this far from where it started and on another support than its
    /// own start (or on none), is stranded.
    /// </summary>
    public const float StrandDistance = 0.75f;

    /// <param name="Success">Share of plays that passed the level (any stars).</param>
    /// <param name="Stranded">Share of plays that left a crate stranded.</param>
    /// <param name="HazardReach">For each hazard, the share of shots that met it.</param>
    public sealed record Figures(float Success, float Stranded, List<float> HazardReach)
    {
        /// <summary>
        /// Where each stranded crate came to rest, the piece (by index, −1 for none) it rests on, that object's
        /// name, and the piece it started on.
        /// </summary>
        public List<(Vector2 At, int Support, string On, int From)> Strands { get; init; } = [];

        /// <summary>The piece (by index) of each hazard in <see cref="HazardReach"/>.</summary>
        public List<int> HazardPieces { get; init; } = [];

        /// <summary>The path of every shot, one point a frame while its ball moves.</summary>
        public List<List<Vector2>> Paths { get; init; } = [];
    }

    /// <summary>Plays the level as shipped, or as <paramref name="design"/> lays it out.</summary>
    /// <remarks>
    /// <paramref name="sample"/> picks the plays: whatever changes layouts by these figures uses another
    /// sample than the one <c>verify</c> reports (0).
    /// </remarks>
    public static Figures Measure(int levelNumber, LevelDesign? design = null, int sample = 0)
    {
        var rest = design is null ? LevelPlay.RestPoint(levelNumber) : new Vector2(design.X, design.Y);
        int balls = design?.Balls ?? Vorrel.Game.Levels.LevelsCatalogue.Load()[levelNumber - 1].balls;
        var sides = BoxSides(levelNumber, design, rest.X);
        var random = new Random((levelNumber * 7723) + (sample * 104729));
        var strands = new List<(Vector2, int, string, int)>();
        var paths = new List<List<Vector2>>();
        int passed = 0, stranded = 0, shots = 0;
        float[]? met = null;
        List<int>? hazardPieces = null;
        for (int play = 0; play < Plays; play++)
        {
            var pulls = new List<Shot>();
            for (int ball = 0; ball < balls; ball++)
            {
                float angle = -16f + ((float)random.NextDouble() * 100f);
                int side = sides[random.Next(sides.Count)];
                pulls.Add(Shot.Toward(LevelPlay.FirstShotFrame + (ball * LevelPlay.ShotGap), rest, side > 0 ? angle : 180f - angle, 0.5f + ((float)random.NextDouble() * 0.5f)));
            }

            var watch = new Watch();
            var outcome = LevelPlay.Play(levelNumber, design, LevelPlay.Events(rest, pulls), LevelPlay.FinishFrames, untilStored: true, watcher: watch);
            passed += outcome.Passed ? 1 : 0;
            stranded += watch.Strands.Count > 0 ? 1 : 0;
            strands.AddRange(watch.Strands);
            paths.AddRange(watch.Paths.Values);
            shots += watch.Balls.Count;
            met ??= new float[watch.Hazards.Count];
            hazardPieces ??= [.. watch.Hazards.Select(h => PieceIndex(h.Body))];
            for (int h = 0; h < met.Length; h++)
            {
                met[h] += watch.Met[h].Count;
            }
        }

        return new Figures(passed / (float)Plays, stranded / (float)Plays, [.. (met ?? []).Select(m => shots == 0 ? 0f : m / shots)])
        {
            Strands = strands,
            HazardPieces = hazardPieces ?? [],
            Paths = paths,
        };
    }

    /// <summary>
    /// For each hazard (in the order of <see cref="Figures.HazardReach"/>), whether a ball of <paramref name="line"/>
    /// comes within <see cref="Reach"/> of it on the level as shipped, or as <paramref name="design"/> lays it out.
    /// </summary>
    public static List<bool> LineMeets(int levelNumber, IReadOnlyList<ReplayEvent> line, LevelDesign? design = null)
    {
        var watch = new Watch();
        LevelPlay.Play(levelNumber, design, line, LevelPlay.FinishFrames, untilStored: true, watcher: watch);
        return [.. watch.Met.Select(m => m.Count > 0)];
    }

    /// <summary>
    /// The index of the level piece <paramref name="part"/> belongs to (a mover's load counts as the mover),
    /// or −1 for what the level screen adds (floor, borders).
    /// </summary>
    public static int PieceIndex(GameObject part)
    {
        var owner = part.Transform.Parent?.GameObject is { } parent && parent.Name.StartsWith("mover", StringComparison.Ordinal) ? parent : part;
        var name = owner.Name;
        int digits = name.Length;
        while (digits > 0 && char.IsAsciiDigit(name[digits - 1]))
        {
            digits--;
        }

        return digits < name.Length && PieceKinds.Contains(name[..digits])
            ? int.Parse(name[digits..], System.Globalization.CultureInfo.InvariantCulture) : -1;
    }

    /// <summary>+1 and/or −1: the sides of the catapult that hold boxes.</summary>
    private static List<int> BoxSides(int levelNumber, LevelDesign? design, float catapultX)
    {
        using var game = new LabGame(levelNumber, design);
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
        private Dictionary<GameObject, GameObject?>? startSupports;

        public List<(GameObject Body, Vector2 Size)> Hazards { get; } = [];

        public List<HashSet<GameObject>> Met { get; } = [];

        public HashSet<GameObject> Balls { get; } = [];

        public Dictionary<GameObject, List<Vector2>> Paths { get; } = [];

        public List<(Vector2 At, int Support, string On, int From)> Strands { get; } = [];

        public void Frame(Scene scene, int frame)
        {
            if (start is null)
            {
                start = LevelPlay.BoxPositions(scene);
                startSupports = start.Keys.ToDictionary(b => b, b => Supports.Under(scene, b));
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
                if (!Paths.TryGetValue(ball, out var path))
                {
                    Paths[ball] = path = [];
                }

                path.Add(at);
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
            if (start is null || startSupports is null)
            {
                return;
            }

            foreach (var (box, position) in LevelPlay.BoxPositions(scene))
            {
                bool resting = box.GetComponent<Rigidbody>() is not { } body || body.Velocity.Length() < 0.1f;
                if (!resting || !start.TryGetValue(box, out var was) || Vector2.Distance(was, position) <= StrandDistance)
                {
                    continue;
                }

                var support = Supports.Under(scene, box);
                if (support is null || support != startSupports[box])
                {
                    Strands.Add((box.Transform.Position, support is null ? -1 : PieceIndex(support), support?.Name ?? "nothing", startSupports[box] is { } from ? PieceIndex(from) : -1));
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
