/*
 * Replays the stored proofs of a range of chunks and prints a line for each that fails.
 * ChunkProofs.Verify does the check and returns null for a pass or the reason for a failure, and a
 * missing file counts as a failure.
 */
using System.CommandLine;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>Replays every Line Run chunk's stored proof.</summary>
internal sealed class LineRunVerifyCommand : ILabCommand
{
    public Command Build()
    {
        var from = ChunkRange.From();
        var to = ChunkRange.To();
        var command = new Command("linerun-verify", "Replay every chunk's stored proof.") { from, to };
        command.SetAction(p => Verify(ChunkRange.Of(p.GetValue(from), p.GetValue(to))));
        return command;
    }

    private static int Verify(IEnumerable<int> chunks)
    {
        var proofs = ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot());
        int failing = 0;
        foreach (int index in chunks)
        {
            if (ChunkProofs.Verify(index, proofs) is { } problem)
            {
                failing++;
                Console.WriteLine($"chunk {index:D2}: {problem}");
            }
        }

        // An empty range leaves the count at 0, so it reports success and returns 0.
        Console.WriteLine(failing == 0 ? "every proof passes" : $"{failing} proof(s) fail");
        return failing == 0 ? 0 : 1;
    }
}
