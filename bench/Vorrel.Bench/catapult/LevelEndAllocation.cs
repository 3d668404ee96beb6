using System.Globalization;
using Vorrel.Bench.Screens;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Bench.Catapult;

/// <summary>
/// Bytes of ours in the frames that end a level: a level's stored solution played until the level is won, then on
/// until its success panel shows. Prints the frame that records the result and the most any frame of the
/// celebration allocated, the engine's steps counted apart, and what the levels file's worker allocated recording
/// the result on its own thread. Each level is played twice; the first pays the process's one-offs. Then the same
/// with the shipped SQLite preference store, whose durable write of the won coins is on the recording frame.
/// </summary>
internal static class LevelEndAllocation
{
    public const string Command = "level-end";

    private static readonly int[] Levels = [1, 44, 100, 200, 252];

    public static void Run()
    {
        foreach (bool sqlite in (bool[])[false, true])
        {
            Console.WriteLine(sqlite ? "preferences in the shipped SQLite store:" : "preferences in memory:");
            foreach (int level in Levels)
            {
                _ = Play(level, sqlite);
                long worker = LevelsFileSaver.AllocatedBytes;
                var (endFrame, celebration) = Play(level, sqlite);
                LevelsManager.FinishRecording();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"level {level}: the frame that records the result {endFrame} B, the most in one frame of the celebration {celebration} B; the worker's record {LevelsFileSaver.AllocatedBytes - worker} B"));
            }
        }
    }

    private static (long EndFrame, long Celebration) Play(int level, bool sqlite)
    {
        var solution = ReplayFile.Load(Path.Join(RepositoryRoot(), "src", "Vorrel.Game", "content", "levels", "solutions", $"level{level:000}.replay"));
        using var game = new MenuGame(prefs => prefs.SetInt(PreferenceKeys.LevelPrefab, level), sqlite);
        var driver = QuietAudio.Under(game.Driver);
        driver.Load("MainScene");
        var player = new ReplayPlayer(solution);
        var loaders = new List<LevelLoader>();
        driver.Scene.FindAll(loaders);
        var panel = loaders[0].levelSuccessPanel;
        long endFrame = -1, celebration = 0;
        for (int frame = 0; frame < solution[^1].Frame + 600 && !panel.ActiveSelf; frame++)
        {
            bool won = GameConstants.IS_LEVEL_COMPLETED;
            long engine = driver.Scene.Physics.EngineAllocatedBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.RunFrame(driver, frame);
            long ours = GC.GetAllocatedBytesForCurrentThread() - before - (driver.Scene.Physics.EngineAllocatedBytes - engine);
            if (!won && GameConstants.IS_LEVEL_COMPLETED)
            {
                endFrame = ours;
            }
            else if (won)
            {
                celebration = Math.Max(celebration, ours);
            }
        }

        if (endFrame < 0 || !panel.ActiveSelf)
        {
            throw new InvalidOperationException($"Level {level}'s solution did not reach its success panel.");
        }

        return (endFrame, celebration);
    }

    private static string RepositoryRoot() => Vorrel.ArcadeLab.LineRun.ChunkProofs.RepositoryRoot();
}
