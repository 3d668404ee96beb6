using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.State;

using Runtime = Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>A whole run from the start of "MoveUpMainScene": the bot climbs the tower the spawner builds.</summary>
public static class TowerClimb
{
    /// <summary>Climbs <paramref name="chunks"/> chunks from the start; <paramref name="save"/> keeps the bot's inputs as a replay file.</summary>
    public static (bool Passed, int Frames, string? Problem) Run(int seed, int level, int chunks, string? save = null)
    {
        var game = new LabArcadeGame(MoveUpMainSceneScreen.ScreenName, seed);
        game.Prefs.SetInt(PreferenceKeys.BbLevel, level);
        float goal = (chunks * MoveUpChunks.Height) + ChunkGenerator.EntryY;
        var ball = game.Driver.Find("Ball");
        var outcome = ChunkRun.Climb(game, proof: null, until: () => ball.Transform.Position.Y > goal + 0.4f, maxFrames: chunks * 60 * 40);
        if (save is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(save))!);
            Runtime.ReplayFile.Save(save, outcome.Inputs);
        }

        return (outcome.Passed, outcome.Frames, outcome.Passed ? null : outcome.Problem + ChunksAround(game, ball.Transform.Position.Y));
    }

    /// <summary>Names the chunk the ball fell in and the one below it, to find which one to lay out again.</summary>
    private static string ChunksAround(LabArcadeGame game, float y)
    {
        var spawner = game.Driver.Find("MoveUpChallengeController");
        string here = "?", below = "?";
        for (int i = 0; i < spawner.ChildCount; i++)
        {
            var chunk = spawner.GetChild(i);
            float foot = chunk.Transform.Position.Y;
            if (y >= foot && y < foot + MoveUpChunks.Height)
            {
                here = chunk.Name;
            }
            else if (y >= foot + MoveUpChunks.Height && y < foot + (2 * MoveUpChunks.Height))
            {
                below = chunk.Name;
            }
        }

        return $" in {here} (tower chunk {(int)(y / MoveUpChunks.Height)}, above {below})";
    }
}
