using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Checks a shipped level against its stored solution: the replay passes it with three stars, and left
/// alone for ten seconds no box moves more than a twentieth of a unit, none is lost and no TNT goes off.
/// </summary>
public static class Verifier
{
    public const int IdleFrames = 600;
    public const float IdleTolerance = 0.05f;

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

        return Idle(levelNumber, null);
    }

    /// <summary>Null when the level, as shipped or as <paramref name="design"/> lays it out, stands still untouched.</summary>
    public static string? Idle(int levelNumber, LevelDesign? design)
    {
        using var game = new LabGame(levelNumber, design);
        game.Driver.Frames(1);
        var before = LevelPlay.BoxPositions(game.Driver.Scene);
        int tntBefore = CountTnt(game.Driver.Scene);
        game.Driver.Frames(IdleFrames);
        var after = LevelPlay.BoxPositions(game.Driver.Scene);
        if (GameConstants.NO_OF_BOXS != game.Level.boxs || after.Count != before.Count)
        {
            return $"left alone, {before.Count - after.Count} box(es) went and the counter reads {GameConstants.NO_OF_BOXS}";
        }

        if (CountTnt(game.Driver.Scene) != tntBefore)
        {
            return "left alone, TNT went off";
        }

        foreach (var (box, position) in before)
        {
            float moved = Vector2.Distance(position, after[box]);
            if (moved > IdleTolerance)
            {
                return $"left alone, the box at {position} moved {moved:F3}";
            }
        }

        return null;
    }

    private static int CountTnt(Scene scene)
    {
        var tnt = new List<Vorrel.Game.Catapult.Boxes.BoxTntController>();
        scene.FindAll(tnt);
        return tnt.Count(t => t.IsActiveAndEnabled);
    }
}
