using System.Globalization;
using System.Numerics;
using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Moves each water, spinner, rotating bar and mover that few random shots and not the stored line come
/// near onto the lines shots take: the places most random paths pass within reach of, nearest first to where it stood, never crowding
/// the catapult. Keeps a move only when the layout passes the lint and the idle check, the stored solution
/// still wins three stars (or, when asked, a re-solve finds a new line), the measured reach rises and
/// stranding does not; rewrites the level file then.
/// </summary>
public static class MoveHazardsCommand
{
    /// <summary>Predicted reach a place needs before it is tried: above the goal, as a hazard bends the paths it meets.</summary>
    private const float Aim = 0.3f;

    /// <summary>Spacing of the places tried.</summary>
    private const float Step = 0.5f;

    /// <summary>Room kept between a hazard and the ball on the catapult, so the first stretch of every shot stays free.</summary>
    private const float CatapultRoom = 4f;

    /// <summary>Places played out for each hazard.</summary>
    private const int Tried = 8;

    /// <summary>Re-solves tried for each hazard when asked.</summary>
    private const int Resolves = 2;

    /// <summary>Moves kept for each hazard: after one, the places are scored again from where it stands.</summary>
    private const int Passes = 2;

    private const string ReSolved = "(re-solved)";

    /// <param name="resolve">Re-solve the level when the stored line loses a place that stands.</param>
    /// <param name="budgetSeconds">Seconds of search for each re-solve.</param>
    public static int MoveLevel(int level, bool resolve, int budgetSeconds)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        var solutions = Solutions.SolutionsFolder(root);
        var stored = LevelDesign.Load(levels, level);
        IReadOnlyList<ReplayEvent> line = ReplayFile.Load(Solutions.PathOf(solutions, level));
        var current = stored;
        var figures = RandomPlayer.Measure(level, current, sample: 1);
        var before = figures.HazardReach.ToList();
        var changes = new List<string>();
        bool solved = false;
        var meets = RandomPlayer.LineMeets(level, line, current);
        foreach (int index in figures.HazardPieces.ToList())
        {
            // A hazard the stored line comes near is in play already.
            int h = figures.HazardPieces.IndexOf(index);
            if (index < 0 || h < 0 || figures.HazardReach[h] >= VerifySummary.ReachGoal || meets[h])
            {
                continue;
            }

            float reach = figures.HazardReach[h];
            int resolves = resolve ? Resolves : 0;
            for (int pass = 0; pass < Passes && reach < VerifySummary.ReachGoal; pass++)
            {
                if (!TryMove(level, index, ref current, ref figures, ref reach, ref line, ref resolves, budgetSeconds, out var change))
                {
                    break;
                }

                solved |= change.EndsWith(ReSolved, StringComparison.Ordinal);
                changes.Add(change);
            }
        }

        if (changes.Count > 0)
        {
            current.Save(levels);
            if (solved)
            {
                Solutions.Save(solutions, level, line);
            }
        }

        var f = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(f,
            $"RESULT level={level} reach={string.Join(',', before.Select(r => r.ToString("0.##", f)))} now={string.Join(',', figures.HazardReach.Select(r => r.ToString("0.##", f)))} {(changes.Count == 0 ? "kept" : string.Join(' ', changes))}"));
        return 0;
    }

    /// <summary>Plays out the places for one hazard and keeps the first that reaches further; false when none does.</summary>
    private static bool TryMove(int level, int index, ref LevelDesign current, ref RandomPlayer.Figures figures, ref float reach, ref IReadOnlyList<ReplayEvent> line,
        ref int resolves, int budgetSeconds, out string change)
    {
        foreach (var (dx, dy) in Places(current, index, figures.Paths))
        {
            var candidate = Moved(current, index, dx, dy);
            if (!Verifier.Stands(level, candidate))
            {
                continue;
            }

            bool wins = Verifier.Wins(level, candidate, line);
            if (!wins && resolves == 0)
            {
                continue;
            }

            var measured = RandomPlayer.Measure(level, candidate, sample: 1);
            int at = measured.HazardPieces.IndexOf(index);
            if (at < 0 || measured.HazardReach[at] <= reach || measured.Stranded > figures.Stranded)
            {
                continue;
            }

            var newLine = wins ? line : SolveCommand.Resolve(level, candidate, budgetSeconds);
            resolves -= wins ? 0 : 1;
            if (newLine is null)
            {
                continue;
            }

            (current, figures, reach, line) = (candidate, measured, measured.HazardReach[at], newLine);
            change = string.Create(CultureInfo.InvariantCulture, $"{current.Pieces[index].Kind}{index}+({dx:0.##};{dy:0.##}){(wins ? "" : ReSolved)}");
            return true;
        }

        change = "";
        return false;
    }

    /// <summary>
    /// Offsets that would bring the hazard onto the paths: those predicted to meet at least <see cref="Aim"/> of
    /// them, nearest first, then (when too few) the best predicted ones.
    /// </summary>
    private static List<(float Dx, float Dy)> Places(LevelDesign design, int index, List<List<Vector2>> paths)
    {
        var piece = design.Pieces[index];
        var layout = new Layout(design.CameraSize, new Random(0));
        var rest = new Vector2(design.X, design.Y);
        var sampled = paths.Select(p => p.Where((_, i) => i % 2 == 0).ToArray()).Where(p => p.Length > 0).ToList();
        bool onFloor = piece.Kind == LevelPieceKinds.Water;
        var scored = new List<(float Dx, float Dy, float Reach, float Distance)>();
        for (float x = -layout.HalfWidth + 1f; x <= layout.HalfWidth - 1f; x += Step)
        {
            for (float y = onFloor ? piece.Y : layout.FloorTop + 1f; onFloor ? y == piece.Y : y < layout.Top - 1f; y += Step)
            {
                float dx = Layout.Snap(x - piece.X), dy = onFloor ? 0f : Layout.Snap(y - piece.Y);
                var shape = Reach(piece, dx, dy);
                if (shape.Distance(rest) < CatapultRoom)
                {
                    continue;
                }

                var box = OrientedRect.Around(shape, shape);
                float minX = box.Left - RandomPlayer.Reach, maxX = box.Right + RandomPlayer.Reach, minY = box.Bottom - RandomPlayer.Reach, maxY = box.Top + RandomPlayer.Reach;
                int met = sampled.Count(p => p.Any(point => point.X >= minX && point.X <= maxX && point.Y >= minY && point.Y <= maxY && shape.Distance(point) <= RandomPlayer.Reach));
                scored.Add((dx, dy, met / (float)Math.Max(1, sampled.Count), MathF.Sqrt((dx * dx) + (dy * dy))));
            }
        }

        var places = scored.Where(s => s.Reach >= Aim).OrderBy(s => s.Distance).ToList();
        places.AddRange(scored.Where(s => s.Reach < Aim).OrderByDescending(s => s.Reach));
        return [.. places.Where(s => GeometryLint.Check(Moved(design, index, s.Dx, s.Dy, rounded: false)).Count == 0).Take(Tried).Select(s => (s.Dx, s.Dy))];
    }

    /// <summary>What a shot must come near: a turning bar's whole circle, a mover's whole run, else the piece itself.</summary>
    private static OrientedRect Reach(LevelPiece piece, float dx, float dy)
    {
        var centre = new Vector2(piece.X + dx, piece.Y + dy);
        float w = piece.W ?? 4f, h = piece.H ?? (piece.Kind == LevelPieceKinds.Water ? 1.5f : piece.Kind == LevelPieceKinds.Spinner ? 0.4f : 0.6f);
        switch (piece.Kind)
        {
            case LevelPieceKinds.Rotator:
                // A disc would be exact; the square inside it keeps the prediction on the safe side.
                float r = MathF.Sqrt(((w * w) + (h * h)) / 8f);
                return new OrientedRect(centre, new Vector2(r), 0f);
            case LevelPieceKinds.MoverSides:
                float right = (piece.Right ?? 4f) + dx, left = -(piece.Left ?? 4f) + dx;
                return new OrientedRect(new Vector2((left + right) / 2f, centre.Y), new Vector2(((right - left) / 2f) + (w / 2f), h / 2f), 0f);
            case LevelPieceKinds.MoverUpDown:
                float up = (piece.Up ?? 4f) + dy, down = (piece.Down ?? 4f) + dy;
                return new OrientedRect(new Vector2(centre.X, (up + down) / 2f), new Vector2(w / 2f, ((up - down) / 2f) + (h / 2f)), 0f);
            default:
                return new OrientedRect(centre, new Vector2(w, h) / 2f, piece.Rotation);
        }
    }

    private static LevelDesign Moved(LevelDesign design, int index, float dx, float dy, bool rounded = true)
    {
        var pieces = design.Pieces.ToList();
        var p = pieces[index];
        pieces[index] = p.Kind switch
        {
            LevelPieceKinds.MoverSides => p with { X = p.X + dx, Y = p.Y + dy, Right = (p.Right ?? 4f) + dx, Left = (p.Left ?? 4f) - dx },
            LevelPieceKinds.MoverUpDown => p with { X = p.X + dx, Y = p.Y + dy, Up = (p.Up ?? 4f) + dy, Down = (p.Down ?? 4f) + dy },
            _ => p with { X = p.X + dx, Y = p.Y + dy },
        };
        var copy = Generator.Copy(design);
        copy.Pieces = pieces;
        return rounded ? SolveCommand.AsStored(copy) : copy;
    }
}
