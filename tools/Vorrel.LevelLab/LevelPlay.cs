using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>Plays a list of shots on a fresh game of one level, through the same replay player the game uses.</summary>
public static class LevelPlay
{
    /// <summary>Frames after the first frame before the first ball may be pressed.</summary>
    public const int FirstShotFrame = 30;

    /// <summary>Frames from one shot's press to the next: the next ball comes a second after a launch.</summary>
    public const int ShotGap = 200;

    /// <summary>Frames a finished play is given to bring its last boxes down and store the result.</summary>
    public const int FinishFrames = 600;

    private const float DisturbanceCap = 3f;

    public static List<ReplayEvent> Events(Vector2 restPoint, IReadOnlyList<Shot> shots)
    {
        var events = new List<ReplayEvent>();
        foreach (var shot in shots)
        {
            shot.AppendEvents(restPoint, events);
        }

        return events;
    }

    /// <summary>
    /// Plays <paramref name="shots"/> and then runs on for <paramref name="framesAfter"/> frames, or until the
    /// result is stored when <paramref name="untilStored"/> is set.
    /// </summary>
    public static PlayOutcome Play(int levelNumber, LevelDesign? design, IReadOnlyList<Shot> shots, int framesAfter, bool untilStored, bool trackFlights = false)
    {
        var rest = design is null ? RestPoint(levelNumber) : new Vector2(design.X, design.Y);
        return Play(levelNumber, design, Events(rest, shots), framesAfter, untilStored, trackFlights);
    }

    public static Vector2 RestPoint(int levelNumber)
    {
        var row = Vorrel.Game.Levels.LevelsCatalogue.Load()[levelNumber - 1];
        return new Vector2(row.x, row.y);
    }

    /// <summary>Plays replay events on the level; see the overload with shots.</summary>
    public static PlayOutcome Play(int levelNumber, LevelDesign? design, IReadOnlyList<ReplayEvent> events, int framesAfter, bool untilStored, bool trackFlights = false, IPlayWatcher? watcher = null)
    {
        using var game = new LabGame(levelNumber, design);
        var player = new ReplayPlayer(events);
        var start = BoxPositions(game.Driver.Scene);
        var flights = new List<List<Vector2>>();
        var balls = new List<GameObject>();
        var ballPaths = new Dictionary<GameObject, List<Vector2>>();
        int end = player.LastFrame + framesAfter;
        for (int frame = 0; frame <= end; frame++)
        {
            player.RunFrame(game.Driver, frame);
            if (frame == 0)
            {
                start = BoxPositions(game.Driver.Scene);
            }

            if (trackFlights)
            {
                Track(game.Driver.Scene, balls, ballPaths, flights);
            }

            watcher?.Frame(game.Driver.Scene, frame);

            if (untilStored && player.IsFinished && GameConstants.IS_LEVEL_COMPLETED)
            {
                break;
            }

            if (GameConstants.NO_OF_BOXS >= 100 && player.IsFinished)
            {
                break;
            }
        }

        watcher?.End(game.Driver.Scene);
        var record = game.StoredRecord;
        return new PlayOutcome(GameConstants.NO_OF_BOXS, Disturbance(start, BoxPositions(game.Driver.Scene)),
            record.isLevelCompleted == GameConstants.LEVEL_COMPLETED_YES, record.numbersOfStars, GameConstants.BALLS_USED, flights);
    }

    /// <summary>Each box's position relative to what carries it (movers take their boxes along).</summary>
    public static Dictionary<GameObject, Vector2> BoxPositions(Scene scene)
    {
        var boxes = new List<GameObject>();
        scene.FindAllWithTag("Box", boxes);
        var positions = new Dictionary<GameObject, Vector2>();
        foreach (var box in boxes)
        {
            var parent = box.Transform.Parent;
            positions[box] = box.Transform.Position - (parent?.Position ?? Vector2.Zero);
        }

        return positions;
    }

    private static float Disturbance(Dictionary<GameObject, Vector2> before, Dictionary<GameObject, Vector2> after)
    {
        float sum = 0f;
        foreach (var (box, position) in after)
        {
            if (before.TryGetValue(box, out var was))
            {
                sum += MathF.Min(DisturbanceCap, Vector2.Distance(was, position));
            }
        }

        return sum;
    }

    private static void Track(Scene scene, List<GameObject> balls, Dictionary<GameObject, List<Vector2>> paths, List<List<Vector2>> flights)
    {
        balls.Clear();
        scene.FindAllWithTag("Ball", balls);
        foreach (var ball in balls)
        {
            if (!paths.TryGetValue(ball, out var path))
            {
                path = [];
                paths[ball] = path;
                flights.Add(path);
            }

            path.Add(ball.Transform.Position);
        }
    }
}
