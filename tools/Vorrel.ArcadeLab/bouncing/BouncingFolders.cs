/*
 * Joins the chunk and proof paths onto a root that callers look up once and pass in; nothing here
 * creates a folder.
 */
namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>Where the chunk files and their proofs live in the repository.</summary>
public static class BouncingFolders
{
    public static string RepositoryRoot() => Tools.SourceTree.Root();

    public static string Chunks(string root) => Path.Join(root, "src", "Vorrel.Game", "content", "bouncing", "chunks");

    public static string Proofs(string root) => Path.Join(root, "src", "Vorrel.Game", "content", "bouncing", "proofs");

    /// <summary>
    /// Numbers are padded to two digits: chunk 7 gives chunk07.json.
    /// </summary>
    public static string ChunkFile(string root, int chunk) => Path.Join(Chunks(root), $"chunk{chunk:00}.json");

    public static string ProofFile(string root, int chunk) => Path.Join(Proofs(root), $"chunk{chunk:00}.replay");
}
