/*
 * Holds the commands that lay out Bouncing Ball chunks, prove them and check the proofs. Generate
 * writes a JSON layout for each chunk, solve has the bot climb each chunk and stores its inputs,
 * and verify replays the stored inputs. They share the folders and file names given by
 * BouncingFolders. Inputs proved on one layout say nothing about another, so a chunk that is laid
 * out again needs solving again.
 */
using System.CommandLine;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>"bouncing-generate": lays the chunk catalogue out afresh in its bands' styles.</summary>
internal sealed class BouncingGenerateCommand : ILabCommand
{
    public Command Build()
    {
        var from = new Option<int>("--from") { DefaultValueFactory = _ => 0 };
        var to = new Option<int>("--to") { DefaultValueFactory = _ => ChunkBands.Count - 1 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("bouncing-generate", "Lay Bouncing Ball chunks out afresh (deterministic per seed).") { from, to, seed };
        command.SetAction(parse =>
        {
            string root = BouncingFolders.RepositoryRoot();
            Directory.CreateDirectory(BouncingFolders.Chunks(root));
            // Both ends are included, so equal values of --from and --to lay out a single chunk.
            for (int chunk = parse.GetValue(from); chunk <= parse.GetValue(to); chunk++)
            {
                // The seed depends on the chunk's number and not on the loop: with --seed 1, chunk
                // 3 uses 3001 whether it is laid out alone or with the rest. An existing file is
                // overwritten.
                File.WriteAllText(BouncingFolders.ChunkFile(root, chunk), new ChunkGenerator(chunk, parse.GetValue(seed) + (chunk * 1000)).Generate());
                Console.WriteLine($"chunk {chunk}: laid out ({ChunkBands.NameOf(chunk)})");
            }

            return 0;
        });
        return command;
    }
}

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
            for (int chunk = parse.GetValue(from); chunk <= parse.GetValue(to); chunk++)
            {
                var (proof, problem) = ChunkProofs.Solve(chunk);
                if (proof is null)
                {
                    // A chunk without a proof is counted and the loop goes on, so one run reports
                    // all the failures in the range. Nothing is saved for it, and a proof file
                    // from an earlier run stays in place.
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

/// <summary>"bouncing-verify": replays every stored proof on the game as built.</summary>
internal sealed class BouncingVerifyCommand : ILabCommand
{
    public Command Build()
    {
        var command = new Command("bouncing-verify", "Replay every Bouncing Ball chunk proof on several seeds.");
        command.SetAction(_ =>
        {
            var problems = ChunkProofs.VerifyAll(BouncingFolders.RepositoryRoot());
            problems.ForEach(Console.WriteLine);
            // The subtraction takes each problem as one failed chunk, so VerifyAll must report no
            // more than one per chunk for the count to hold.
            Console.WriteLine($"{MoveUpChunks.Count - problems.Count} of {MoveUpChunks.Count} chunks proved");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
