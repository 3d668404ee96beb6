using System.Globalization;
using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Mends what the lint finds in a level's layout with the smallest moves that clear it: a catapult
/// raised onto the grass, a crate or TNT slid over what holds it, a hazard lowered out of the banner
/// strip or moved off the pieces it would sweep through. Rewrites the level file and says whether the
/// stored solution still passes with three stars; a level whose solution does not is re-solved.
/// </summary>
public static class MendCommand
{
    /// <summary>How far above the grass a catapult that sat in it is raised to: its ball just clears it.</summary>
    private const float BallClearance = GeometryLint.BallRadius + 0.03f;

    public static int MendLevel(int level)
    {
        var root = Solutions.RepositoryRoot();
        var levels = Solutions.LevelsFolder(root);
        var design = LevelDesign.Load(levels, level);
        var faults = GeometryLint.Check(design);
        if (faults.Count == 0)
        {
            return 0;
        }

        var floorTop = new Layout(design.CameraSize, new Random(0)).FloorTop;
        if (design.Y - GeometryLint.BallRadius < floorTop)
        {
            design.Y = Layout.Snap(floorTop + BallClearance);
        }

        foreach (int piece in faults.SelectMany(f => f.Pieces).Distinct().ToList())
        {
            if (GeometryLint.Check(design).Any(f => f.Pieces.Contains(piece)))
            {
                Move(design, Culprit(design, faults, piece));
            }
        }

        design = SolveCommand.AsStored(design);
        design.Save(levels);
        var left = GeometryLint.Check(design);
        foreach (var fault in left)
        {
            Console.WriteLine($"level {level}: still: {fault}");
        }

        var outcome = LevelPlay.Play(level, design, ReplayFile.Load(Solutions.PathOf(Solutions.SolutionsFolder(root), level)), LevelPlay.FinishFrames, untilStored: true);
        bool kept = outcome.Passed && outcome.Stars == 3 && Verifier.Idle(level, design) is null;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT level={level} mended faults={faults.Count} left={left.Count} solution={(kept ? "kept" : "lost")}"));
        return kept && left.Count == 0 ? 0 : 1;
    }

    /// <summary>Of the pieces a fault names, the one to move: whatever moves or turns, else the crate or TNT.</summary>
    private static int Culprit(LevelDesign design, List<GeometryLint.Fault> faults, int piece)
    {
        if (IsHazard(design.Pieces[piece].Kind))
        {
            return piece;
        }

        foreach (var fault in faults.Where(f => f.Pieces.Contains(piece)))
        {
            foreach (int other in fault.Pieces)
            {
                if (IsHazard(design.Pieces[other].Kind))
                {
                    return other;
                }
            }
        }

        return piece;
    }

    private static bool IsHazard(string kind) =>
        kind is LevelPieceKinds.Spinner or LevelPieceKinds.Rotator or LevelPieceKinds.MoverUpDown or LevelPieceKinds.MoverSides;

    /// <summary>Tries moves of growing size and keeps the first after which no fault names the piece.</summary>
    private static void Move(LevelDesign design, int index)
    {
        var original = design.Pieces[index];
        int before = GeometryLint.Check(design).Count;
        foreach (var candidate in Candidates(original))
        {
            design.Pieces[index] = candidate;
            var faults = GeometryLint.Check(design);
            if (!faults.Any(f => f.Pieces.Contains(index)) && faults.Count < before)
            {
                return;
            }
        }

        design.Pieces[index] = original;
    }

    private static IEnumerable<LevelPiece> Candidates(LevelPiece piece)
    {
        bool hazard = IsHazard(piece.Kind);
        var moves = new List<(float Dx, float Dy)>();
        for (int i = -16; i <= 16; i++)
        {
            for (int j = hazard ? -24 : 0; j <= (hazard ? 8 : 0); j++)
            {
                moves.Add((i * (hazard ? 0.25f : 0.05f), j * 0.25f));
            }
        }

        // A moving bar first gives up travel at its top, then moves as a whole.
        if (piece.Kind == LevelPieceKinds.MoverUpDown && piece.Up is { } up)
        {
            for (float cut = 0.25f; up - cut > (piece.Down ?? 4f) + 1f; cut += 0.25f)
            {
                yield return piece with { Up = Layout.Snap(up - cut), Y = MathF.Min(piece.Y, Layout.Snap(up - cut)) };
            }
        }

        foreach (var (dx, dy) in moves.OrderBy(m => MathF.Abs(m.Dx) + MathF.Abs(m.Dy)))
        {
            yield return piece with
            {
                X = Layout.Snap(piece.X + dx), Y = Layout.Snap(piece.Y + dy),
                Up = piece.Up + dy, Down = piece.Down + dy, Right = piece.Right + dx, Left = piece.Left - dx,
            };
        }
    }
}
