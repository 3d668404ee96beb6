/*
 * Has the bot solve an inclusive range of chunks through ChunkProofs.Solve and writes each proof
 * found to that chunk's file under the repository root, where bouncing-verify reads it back.
 */
using System.CommandLine;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>"bouncing-solve": the bot climbs each chunk and its inputs are stored as the chunk's proof.</summary>
internal sealed class BouncingSolveCommand : ILabCommand
{
    public Command Build()
    {
        var from = new Option<int>("--from") { DefaultValueFactory = _ => 0 };
        var to = new Option<int>("--to") { DefaultValueFactory = _ => MoveUpChunks.Count - 1 };
        var command = new Command("bouncing-solve", "Prove Bouncing Ball chunks with the climbing bot; store the proofs.") { from, to };
        command.SetAction(parse =>
        {
            string root = BouncingFolders.RepositoryRoot();
            Directory.CreateDirectory(BouncingFolders.Proofs(root));
            int failed = 0;
            // Both ends count: --from 3 --to 5 solves 3, 4 and 5, while --from above --to solves
            // nothing and exits with 0.
            for (int chunk = parse.GetValue(from); chunk <= parse.GetValue(to); chunk++)
            {
                var (proof, problem) = ChunkProofs.Solve(chunk);
                // A failed chunk keeps whatever proof file it already had, and the remaining
                // chunks are still tried.
                if (proof is null)
                {
                    failed++;
                    Console.WriteLine($"chunk {chunk}: not proved: {problem}");
                    continue;
                }

                ReplayFile.Save(BouncingFolders.ProofFile(root, chunk), proof);
                Console.WriteLine($"chunk {chunk}: proved with {proof.Count} inputs");
            }

            return failed == 0 ? 0 : 1;
        });
        return command;
    }
}
