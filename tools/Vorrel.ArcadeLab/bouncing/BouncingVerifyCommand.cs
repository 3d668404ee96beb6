/*
 * Replays the stored proofs through ChunkProofs.VerifyAll, prints its problem lines and a tally,
 * and exits with 1 if there were problems.
 */
using System.CommandLine;
using Vorrel.Game.Content.Bouncing;

namespace Vorrel.ArcadeLab.Bouncing;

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
            // VerifyAll adds at most one line per chunk, a missing proof file included, so the
            // difference counts chunks.
            Console.WriteLine($"{MoveUpChunks.Count - problems.Count} of {MoveUpChunks.Count} chunks proved");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
