using Vorrel.Game.Content.Bouncing;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>Proves chunks with the bot and checks stored proofs; the CI test and the lab's commands share it.</summary>
public static class ChunkProofs
{
    /// <summary>Coins are drawn per stand; a proof must hold whatever they show, so it is checked on these seeds.</summary>
    public static readonly int[] Seeds = [1, 2, 3];

    /// <summary>The bot climbs chunk <paramref name="chunk"/>; returns its inputs, or null with the reason.</summary>
    public static (IReadOnlyList<ReplayEvent>? Proof, string? Problem) Solve(int chunk)
    {
        string? problem = null;
        foreach (int seed in Seeds)
        {
            var outcome = ChunkRun.Play(chunk, seed, proof: null);
            if (outcome.Passed && Verify(chunk, outcome.Inputs) is null)
            {
                return (outcome.Inputs, null);
            }

            problem ??= outcome.Problem ?? Verify(chunk, outcome.Inputs);
        }

        return (null, problem);
    }

    /// <summary>Replays a proof on every seed: null when it climbs the chunk on all, else what went wrong.</summary>
    public static string? Verify(int chunk, IReadOnlyList<ReplayEvent> proof)
    {
        foreach (int seed in Seeds)
        {
            var outcome = ChunkRun.Play(chunk, seed, proof);
            if (!outcome.Passed)
            {
                return $"seed {seed}: {outcome.Problem}";
            }
        }

        return null;
    }

    /// <summary>Checks the stored proof of every chunk the game embeds; one line per failing chunk.</summary>
    public static List<string> VerifyAll(string root)
    {
        var problems = new List<string>();
        for (int chunk = 0; chunk < MoveUpChunks.Count; chunk++)
        {
            string path = BouncingFolders.ProofFile(root, chunk);
            string? problem = File.Exists(path) ? Verify(chunk, ReplayFile.Load(path)) : "no stored proof";
            if (problem is not null)
            {
                problems.Add($"chunk {chunk}: {problem}");
            }
        }

        return problems;
    }
}
