/*
 * Searches for a tap sequence for each chosen chunk, centres it and writes it to the chunk's proof
 * file. ChunkSolver finds taps that pass at all phases, then ChunkSlack shifts them one by one
 * within the frames that still pass. A chunk without a solution is reported and counted, and the
 * rest are still tried; the count decides the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>Searches taps that carry the ball through each Line Run chunk, moves each to the middle of its window, and stores them as the chunks' proofs.</summary>
internal sealed class LineRunProveCommand : ILabCommand
{
    public Command Build()
    {
        var from = ChunkRange.From();
        var to = ChunkRange.To();
        var missing = new Option<bool>("--missing") { Description = "Only chunks without a proof that still passes." };
        var command = new Command("linerun-prove", "Search taps that carry the ball through each chunk; store them as the chunks' proofs.") { from, to, missing };
        command.SetAction(p => Prove(ChunkRange.Of(p.GetValue(from), p.GetValue(to)), p.GetValue(missing)));
        return command;
    }

    private static int Prove(IEnumerable<int> chunks, bool missing)
    {
        var proofs = ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot());
        int unsolved = 0;
        foreach (int index in chunks)
        {
            // Without --missing the stored proof is not replayed at all, and a newly found one
            // overwrites it.
            if (missing && ChunkProofs.Verify(index, proofs) is null)
            {
                continue;
            }

            var chunk = Vorrel.Game.Content.LineRun.LineRunChunks.All[index];
            var clock = Stopwatch.StartNew();
            var solver = new ChunkSolver(chunk);
            var taps = solver.Solve();
            if (taps is null)
            {
                unsolved++;
                var plain = ChunkPlay.Play(chunk, []);
                Console.WriteLine($"chunk {index:D2} {chunk.Name}: no proof after {solver.Plays} plays ({clock.Elapsed.TotalSeconds:F1} s); untouched it fails at frame {plain.FailedAt}: {plain.Failure}");
                continue;
            }

            // Centring must come before the save, as the solver stops at the first pass it finds,
            // which may sit at the edge of a window. A tap that can move 2 frames earlier and 8
            // later shifts by (8 - 2) / 2 = 3. These replays add to the printed time but not to
            // solver.Plays.
            taps = ChunkSlack.Centred(chunk, taps);
            ChunkProofs.Save(ChunkProofs.PathOf(proofs, index), chunk.Name, taps);
            Console.WriteLine($"chunk {index:D2} {chunk.Name}: {taps.Count} tap(s) [{string.Join(' ', taps)}] after {solver.Plays} plays ({clock.Elapsed.TotalSeconds:F1} s)");
        }

        Console.WriteLine(unsolved == 0 ? "every chunk proved" : $"{unsolved} chunk(s) unproved");
        return unsolved == 0 ? 0 : 1;
    }
}
