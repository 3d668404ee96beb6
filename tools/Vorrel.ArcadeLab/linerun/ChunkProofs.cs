using Vorrel.Game.Content.LineRun;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>Where the chunk files and their proofs live in the repository, and how a proof is read and checked.</summary>
public static class ChunkProofs
{
    public static string ChunksFolder(string repositoryRoot) => Path.Join(repositoryRoot, "src", "Vorrel.Game", "content", "linerun");

    public static string ProofsFolder(string repositoryRoot) => Path.Join(ChunksFolder(repositoryRoot), "proofs");

    public static string PathOf(string proofsFolder, int index) => Path.Join(proofsFolder, $"chunk{index:D2}.replay");

    public static string RepositoryRoot() => Tools.SourceTree.Root();

    /// <summary>The tap frames of a stored proof; a proof may only tap.</summary>
    public static List<int> LoadTaps(string path)
    {
        var events = ReplayFile.Load(path);
        var bad = events.FirstOrDefault(e => e.Action != ReplayAction.Tap);
        return bad == default ? [.. events.Select(e => e.Frame)] : throw new InvalidDataException($"{path}: a proof may only tap, not '{bad}'.");
    }

    public static void Save(string path, string chunkName, IReadOnlyList<int> taps)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var lines = new List<string> { $"# {chunkName}: frames counted from the one the chunk is built on" };
        lines.AddRange(ChunkPlay.ToEvents(taps).Select(e => e.ToString()));
        File.WriteAllLines(path, lines);
    }

    /// <summary>Null when chunk <paramref name="index"/>'s stored proof carries the ball through it; otherwise why not.</summary>
    public static string? Verify(int index, string proofsFolder)
    {
        var path = PathOf(proofsFolder, index);
        if (!File.Exists(path))
        {
            return "no stored proof";
        }

        var outcome = ChunkPlay.PlayAllPhases(LineRunChunks.All[index], LoadTaps(path));
        return outcome.Passed ? null : $"the proof fails at frame {outcome.FailedAt}: {outcome.Failure}";
    }
}
