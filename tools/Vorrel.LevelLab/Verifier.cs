using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Checks a shipped level against its stored solution: the replay passes it with three stars, its layout
/// passes the lint, and left alone for a minute no crate, TNT, log or spinner moves more than a tenth of a
/// unit (a tall stack creeps a little, out of sight) or turns more than a degree, and none goes.
/// </summary>
public static class Verifier
{
    public const int IdleFrames = 3600;
    public const float IdleTolerance = 0.1f;
    public const float IdleTurnTolerance = 1f;

    /// <summary>Null when the level holds; otherwise what is wrong with it.</summary>
    public static string? Verify(int levelNumber, string solutionsFolder)
    {
        var path = Solutions.PathOf(solutionsFolder, levelNumber);
        if (!File.Exists(path))
        {
            return "no stored solution";
        }

        var outcome = LevelPlay.Play(levelNumber, null, ReplayFile.Load(path), LevelPlay.FinishFrames, untilStored: true);
        if (!outcome.Passed || outcome.Stars != 3)
        {
            return $"the solution ends with {outcome.BoxesLeft} box(es) left, passed {outcome.Passed}, {outcome.Stars} star(s)";
        }

        if (GeometryLint.Check(LevelDesign.Load(Solutions.LevelsFolder(Solutions.RepositoryRoot()), levelNumber)) is [var fault, ..])
        {
            return "lint: " + fault;
        }

        return Idle(levelNumber, null);
    }

    /// <summary>True when <paramref name="design"/> passes the lint, stands still untouched and <paramref name="line"/> still wins it with three stars.</summary>
    public static bool Holds(int levelNumber, LevelDesign design, IReadOnlyList<ReplayEvent> line) => Stands(levelNumber, design) && Wins(levelNumber, design, line);

    /// <summary>True when <paramref name="design"/> passes the lint and stands still untouched.</summary>
    public static bool Stands(int levelNumber, LevelDesign design) => GeometryLint.Check(design).Count == 0 && Idle(levelNumber, design) is null;

    /// <summary>True when <paramref name="line"/> wins <paramref name="design"/> with three stars.</summary>
    public static bool Wins(int levelNumber, LevelDesign design, IReadOnlyList<ReplayEvent> line)
    {
        var outcome = LevelPlay.Play(levelNumber, design, line, LevelPlay.FinishFrames, untilStored: true);
        return outcome.Passed && outcome.Stars == 3;
    }

    /// <summary>Null when the level, as shipped or as <paramref name="design"/> lays it out, stands still untouched.</summary>
    public static string? Idle(int levelNumber, LevelDesign? design)
    {
        using var game = new LabGame(levelNumber, design);
        game.Driver.Frames(1);
        var before = DynamicPieces(game.Driver.Scene);
        game.Driver.Frames(IdleFrames);
        var after = DynamicPieces(game.Driver.Scene);
        if (GameConstants.NO_OF_BOXS != game.Level.boxs)
        {
            return $"left alone, the box counter reads {GameConstants.NO_OF_BOXS}";
        }

        foreach (var (piece, (position, rotation)) in before)
        {
            if (!after.TryGetValue(piece, out var now))
            {
                return $"left alone, the {piece.Name} at {position} went";
            }

            float moved = Vector2.Distance(position, now.Position);
            float turned = MathF.Abs(MathF.IEEERemainder(now.Rotation - rotation, 360f));
            if (moved > IdleTolerance || turned > IdleTurnTolerance)
            {
                return $"left alone, the {piece.Name} at {position} moved {moved:F3} and turned {turned:F1} degrees";
            }
        }

        return null;
    }

    /// <summary>
    /// Every crate, TNT, log and spinner still in play, with its position relative to what carries it
    /// (movers take their boxes along) and its rotation.
    /// </summary>
    private static Dictionary<GameObject, (Vector2 Position, float Rotation)> DynamicPieces(Scene scene)
    {
        var objects = new List<GameObject>();
        scene.FindAllWithTag("WoodenLog", objects);
        AddOwners<BoxController>(scene, objects);
        AddOwners<BoxTntController>(scene, objects);
        AddOwners<TorqueController>(scene, objects);
        var pieces = new Dictionary<GameObject, (Vector2, float)>();
        foreach (var piece in objects)
        {
            var parent = piece.Transform.Parent;
            pieces[piece] = (piece.Transform.Position - (parent?.Position ?? Vector2.Zero), piece.Transform.Rotation);
        }

        return pieces;
    }

    private static void AddOwners<T>(Scene scene, List<GameObject> into) where T : Behaviour
    {
        var found = new List<T>();
        scene.FindAll(found);
        into.AddRange(found.Where(c => c.IsActiveAndEnabled).Select(c => c.GameObject));
    }
}
