using Vorrel.ArcadeLab.LineRun;

namespace Vorrel.Bench.Arcade;

/// <summary>The Line Run bot that taps the chunks' stored proofs, read once for every benchmark.</summary>
internal static class LineRunBot
{
    private static readonly Lazy<string> Proofs = new(() => ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot()));

    public static RunBot Create() => new(Proofs.Value);
}
