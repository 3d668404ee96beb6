using Vorrel.Game.Content.LineRun;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// Plays a whole run through taps only: whenever a chunk comes in, it taps that chunk's stored proof,
/// counted from the frame the chunk was built. A run is fair when those proofs still carry the ball
/// with the chunks met one after another, whatever the seed draws.
/// </summary>
public sealed class RunBot
{
    private readonly Dictionary<string, List<int>> proofs = [];
    private readonly SortedSet<int> taps = [];

    public RunBot(string proofsFolder)
    {
        var catalogue = LineRunChunks.All;
        for (int index = 0; index < catalogue.Count; index++)
        {
            proofs[catalogue[index].Name] = ChunkProofs.LoadTaps(ChunkProofs.PathOf(proofsFolder, index));
        }
    }

    /// <summary>Runs a fresh run of <paramref name="seed"/> until the ball dies or <paramref name="maxFrames"/> pass.</summary>
    public RunResult Play(int seed, int maxFrames)
    {
        var game = new LineRunGame(seed);
        var spawner = game.Spawner.Transform;
        var seen = new HashSet<GameObject>();
        var met = new List<string>();
        taps.Clear();
        int frame = 0;
        for (; frame < maxFrames && !game.IsDead; frame++)
        {
            game.RunFrame(tap: taps.Remove(frame));
            foreach (var chunk in spawner.Children)
            {
                if (seen.Add(chunk.GameObject))
                {
                    met.Add(chunk.GameObject.Name);
                    foreach (int tap in proofs[chunk.GameObject.Name])
                    {
                        taps.Add(frame + tap);
                    }
                }
            }
        }

        return new RunResult(seed, frame, game.IsDead, LineRunGameController.METERS, met);
    }
}
