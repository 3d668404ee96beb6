/*
 * Writes a generated JSON layout for each chunk from --from to --to, both included, replacing
 * files that exist. The folder is created first, since WriteAllText does not create it.
 */
using System.CommandLine;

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
            for (int chunk = parse.GetValue(from); chunk <= parse.GetValue(to); chunk++)
            {
                // Spacing the seeds by 1000 gives each chunk its own, whatever the range: with
                // --seed 2, chunk 4 uses 4002, so a single chunk can be laid out again with the
                // same result.
                File.WriteAllText(BouncingFolders.ChunkFile(root, chunk), new ChunkGenerator(chunk, parse.GetValue(seed) + (chunk * 1000)).Generate());
                Console.WriteLine($"chunk {chunk}: laid out ({ChunkBands.NameOf(chunk)})");
            }

            return 0;
        });
        return command;
    }
}
