using System.Numerics;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// A player who knows a level's line but not exactly: the line's shots, every pull moved by the offset the
/// caller gives that shot, and then, while crates and balls remain, retries of what failed. A retry is the
/// next shot of the line, in line order and cycling, whose own crates (those it knocks down from where they
/// last rested when the line is shot exactly) are not all down yet, after the shot before it when that one
/// only sets them up; when every shot's crates are down but crates still stand, the line's shots in order.
/// A line that leaves a crate standing when aimed a little off still passes for such a player if a further
/// ball fetches it.
/// </summary>
public sealed class KeepShooting
{
    private readonly int levelNumber;
    private readonly LevelDesign? design;
    private readonly List<List<ReplayEvent>> shots;
    private readonly List<HashSet<string>> cratesOfShot;

    /// <summary>Cuts the line into its shots and plays it exactly once to learn which crates each shot brings down.</summary>
    public KeepShooting(int levelNumber, LevelDesign? design, IReadOnlyList<ReplayEvent> line)
    {
        this.levelNumber = levelNumber;
        this.design = design;
        shots = ShotEvents(line);
        var watch = new DownWatch([.. shots.Select(s => s[0].Frame)]);
        LevelPlay.Play(levelNumber, design, line, LevelPlay.FinishFrames, untilStored: true, watcher: watch);
        cratesOfShot = watch.DownByShot;
    }

    /// <summary>True when the player passes the level (any stars) within its balls.</summary>
    /// <param name="offsetOfShot">The offset of the n-th shot fired, counted from 0 over the retries too.</param>
    public bool Passes(Func<int, Vector2> offsetOfShot)
    {
        if (shots.Count == 0)
        {
            return false;
        }

        using var game = new LabGame(levelNumber, design);
        var events = new List<ReplayEvent>();
        var standing = new List<GameObject>();

        // The player reads the list as it grows: each shot is added only once its press frame comes.
        var player = new ReplayPlayer(events);
        int fired = 0, next = 0, last = -1, nextPress = shots[0][0].Frame, lastFrame = 0;
        for (int frame = 0; frame <= lastFrame + LevelPlay.FinishFrames; frame++)
        {
            if (frame == nextPress)
            {
                nextPress = -1;
                if (fired < game.Level.balls && GameConstants.NO_OF_BOXS is > 0 and < 100)
                {
                    int index = fired < shots.Count ? fired : Retry(game.Driver.Scene, standing, next, last);
                    var shot = shots[index];
                    next = (index + 1) % shots.Count;
                    last = index;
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

    /// <summary>
    /// From <paramref name="from"/> on, cycling, the first shot with a crate of its own still standing, or first
    /// the shot before it when that one brings nothing down itself (it sets the crates up) and was not the
    /// <paramref name="last"/> fired; with no such shot, <paramref name="from"/>.
    /// </summary>
    private int Retry(Scene scene, List<GameObject> standing, int from, int last)
    {
        standing.Clear();
        scene.FindAllWithTag("Box", standing);
        for (int step = 0; step < shots.Count; step++)
        {
            int index = (from + step) % shots.Count;
            foreach (var crate in standing)
            {
                if (cratesOfShot[index].Contains(Key(crate)))
                {
                    return index > 0 && cratesOfShot[index - 1].Count == 0 && last != index - 1 ? index - 1 : index;
                }
            }
        }

        return from;
    }

    /// <summary>A crate's name in any game of the level: a mover's crates are numbered within the mover.</summary>
    private static string Key(GameObject crate) => crate.Transform.Parent?.GameObject?.Name + "/" + crate.Name;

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

    /// <summary>
    /// Notes, by name, each crate that goes down, against the shot that was last pressed when it left its last
    /// resting place: a crate knocked off by one shot often reaches the floor only after the next is pressed,
    /// and a crate one shot only shifts is brought down by the one that knocks it from where it settled.
    /// </summary>
    private sealed class DownWatch(int[] pressFrames) : IPlayWatcher
    {
        private const float Left = 0.3f;
        private const float StillPerFrame = 0.005f;
        private const int SettledFrames = 30;
        private readonly Dictionary<string, Crate> crates = [];
        private readonly HashSet<string> now = [];

        public List<HashSet<string>> DownByShot { get; } = [.. pressFrames.Select(_ => new HashSet<string>())];

        public void Frame(Scene scene, int frame)
        {
            int shot = Math.Max(0, pressFrames.Length - 1);
            while (shot > 0 && pressFrames[shot] > frame)
            {
                shot--;
            }

            now.Clear();
            foreach (var (box, position) in LevelPlay.BoxPositions(scene))
            {
                var key = Key(box);
                now.Add(key);
                if (!crates.TryGetValue(key, out var crate))
                {
                    crates[key] = new Crate { Rest = position, Last = position, Shot = -1 };
                    continue;
                }

                crate.Still = Vector2.Distance(crate.Last, position) < StillPerFrame ? crate.Still + 1 : 0;
                crate.Last = position;
                if (crate.Still >= SettledFrames)
                {
                    crate.Rest = position;
                    crate.Shot = -1;
                }
                else if (crate.Shot < 0 && Vector2.Distance(crate.Rest, position) > Left)
                {
                    crate.Shot = shot;
                }
            }

            foreach (var (key, crate) in crates)
            {
                if (!now.Contains(key) && !crate.Down && DownByShot.Count > 0)
                {
                    crate.Down = true;
                    DownByShot[crate.Shot >= 0 ? crate.Shot : shot].Add(key);
                }
            }
        }

        public void End(Scene scene)
        {
        }

        private sealed class Crate
        {
            public Vector2 Rest;
            public Vector2 Last;
            public int Still;
            public int Shot;
            public bool Down;
        }
    }
}
