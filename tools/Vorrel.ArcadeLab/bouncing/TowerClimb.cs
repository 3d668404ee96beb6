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
            Runtime.ReplayFile.Save(save, outcome.Inputs);
        }

        return (outcome.Passed, outcome.Frames, outcome.Problem);
    }
}
