/*
 * Builds two commands, one that searches for taps carrying the ball through chunks and one that
 * replays the stored taps. Both turn their options into a range of catalogue indices and work in
 * the repository's proofs folder. Proving hands each chunk to a new ChunkSolver and saves what it
 * returns; verifying leaves loading and judging to ChunkProofs.Verify. Either action returns 0
 * only when no chunk failed, else 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Vorrel.Game.Content.LineRun;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>The lab's Line Run commands: prove chunks, check the stored proofs, and run whole runs with the bot.</summary>
public static class LineRunCommands
{
    public static IEnumerable<Command> All()
    {
        var from = new Option<int>("--from") { Description = "First chunk.", DefaultValueFactory = _ => 0 };
        var to = new Option<int>("--to") { Description = "Last chunk (default: the last one).", DefaultValueFactory = _ => -1 };
        var missing = new Option<bool>("--missing") { Description = "Only chunks without a proof that still passes." };

        var prove = new Command("linerun-prove", "Search taps that carry the ball through each chunk; store them as the chunks' proofs.") { from, to, missing };
        prove.SetAction(p => Prove(Chunks(p.GetValue(from), p.GetValue(to)), p.GetValue(missing)));

        var verify = new Command("linerun-verify", "Replay every chunk's stored proof.") { from, to };
        verify.SetAction(p => Verify(Chunks(p.GetValue(from), p.GetValue(to))));
        return [prove, verify];
    }

    /// <summary>
    /// Both ends are included: from 10 to 12 gives 12 - 10 + 1 = 3 indices. A negative end means
    /// the last chunk. An end one below the start gives an empty range, and one lower still makes
    /// Range throw.
    /// </summary>
    private static IEnumerable<int> Chunks(int from, int to) =>
        Enumerable.Range(from, (to < 0 ? LineRunChunks.All.Count - 1 : to) - from + 1);

    private static int Prove(IEnumerable<int> chunks, bool missing)
    {
        var proofs = ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot());
        int unsolved = 0;
        foreach (int index in chunks)
        {
            // Verify returns null for a pass, so a chunk whose file is absent or whose taps now
            // fail goes on to the solver.
            if (missing && ChunkProofs.Verify(index, proofs) is null)
            {
                continue;
            }

            var chunk = LineRunChunks.All[index];
            var clock = Stopwatch.StartNew();
            var solver = new ChunkSolver(chunk);
            var taps = solver.Solve();
            if (taps is null)
            {
                // The loop moves on without saving, so an earlier proof file for this chunk stays
                // as it was.
                unsolved++;
                // This extra play, at phase 0 only, serves the message and is not counted in
                // solver.Plays.
                var plain = ChunkPlay.Play(chunk, []);
                Console.WriteLine($"chunk {index:D2} {chunk.Name}: no proof after {solver.Plays} plays ({clock.Elapsed.TotalSeconds:F1} s); untouched it fails at frame {plain.FailedAt}: {plain.Failure}");
                continue;
            }

            ChunkProofs.Save(ChunkProofs.PathOf(proofs, index), chunk.Name, taps);
            Console.WriteLine($"chunk {index:D2} {chunk.Name}: {taps.Count} tap(s) [{string.Join(' ', taps)}] after {solver.Plays} plays ({clock.Elapsed.TotalSeconds:F1} s)");
        }

        Console.WriteLine(unsolved == 0 ? "every chunk proved" : $"{unsolved} chunk(s) unproved");
        return unsolved == 0 ? 0 : 1;
    }

    private static int Verify(IEnumerable<int> chunks)
    {
        var proofs = ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot());
        int failing = 0;
        foreach (int index in chunks)
        {
            // A non-null result is the reason for failure; the loop goes on so that one call
            // reports all failing chunks.
            if (ChunkProofs.Verify(index, proofs) is { } problem)
            {
                failing++;
                Console.WriteLine($"chunk {index:D2}: {problem}");
            }
        }

        Console.WriteLine(failing == 0 ? "every proof passes" : $"{failing} proof(s) fail");
        return failing == 0 ? 0 : 1;
    }
}
