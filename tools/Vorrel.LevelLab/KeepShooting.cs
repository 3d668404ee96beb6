using System.Numerics;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// A player who knows a level's line but not exactly: the line's shots, and then, while crates and balls
/// remain, the line's shots again in order, every pull moved by the offset the caller gives that shot.
/// A line that leaves a crate standing when aimed a little off still passes for such a player if a
/// further ball fetches it.
/// </summary>
public static class KeepShooting
{
    /// <summary>True when the player passes the level (any stars) within its balls.</summary>
    /// <param name="offsetOfShot">The offset of the n-th shot fired, counted from 0 over the repeats too.</param>
    public static bool Passes(int levelNumber, LevelDesign? design, IReadOnlyList<ReplayEvent> line, Func<int, Vector2> offsetOfShot)
    {
        var shots = ShotEvents(line);
        if (shots.Count == 0)
        {
            return false;
        }

        using var game = new LabGame(levelNumber, design);
        var events = new List<ReplayEvent>();

        // The player reads the list as it grows: each shot is added only once its press frame comes.
        var player = new ReplayPlayer(events);
        int fired = 0, nextPress = shots[0][0].Frame, lastFrame = 0;
        for (int frame = 0; frame <= lastFrame + LevelPlay.FinishFrames; frame++)
        {
            if (frame == nextPress)
            {
                nextPress = -1;
                if (fired < game.Level.balls && GameConstants.NO_OF_BOXS is > 0 and < 100)
                {
                    var shot = shots[fired % shots.Count];
                    int shift = frame - shot[0].Frame;
                    var offset = offsetOfShot(fired);
                    events.AddRange(shot.Select(e => e with
                    {
                        Frame = e.Frame + shift,
                        Point = e.Action is ReplayAction.Drag or ReplayAction.Release ? e.Point + offset : e.Point,
                    }));
                    lastFrame = events[^1].Frame;
                    fired++;
                    nextPress = fired < shots.Count ? shots[fired][0].Frame : frame + LevelPlay.ShotGap;
                }
            }

            player.RunFrame(game.Driver, frame);
            if (GameConstants.IS_LEVEL_COMPLETED || GameConstants.NO_OF_BOXS >= 100)
            {
                break;
            }
        }

        return game.StoredRecord.isLevelCompleted == GameConstants.LEVEL_COMPLETED_YES;
    }

    /// <summary>The line cut into its shots: each press with the drags and release that follow it.</summary>
    private static List<List<ReplayEvent>> ShotEvents(IReadOnlyList<ReplayEvent> line)
    {
        var shots = new List<List<ReplayEvent>>();
        foreach (var e in line)
        {
            if (e.Action == ReplayAction.Press)
            {
                shots.Add([]);
            }

            if (shots.Count > 0)
            {
                shots[^1].Add(e);
            }
        }

        return shots;
    }
}
