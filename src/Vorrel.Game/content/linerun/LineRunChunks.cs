using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>The chunk catalogue as templates, read once from the embedded chunk files.</summary>
public static class LineRunChunks
{
    private static readonly Lazy<ObjectTemplate[]> Catalogue = new(() => [.. ChunkFiles.LoadCatalogue().Select(Template)]);

    public static IReadOnlyList<ObjectTemplate> All => Catalogue.Value;

    /// <summary>
    /// Reads the catalogue on a worker thread (parsing and the run's sounds, no runtime), so the first run of a
    /// process finds it ready: the first read takes 40–50 ms, which would hold up the run's first frame.
    /// </summary>
    public static void ReadAhead()
    {
        if (!Catalogue.IsValueCreated)
        {
            _ = Task.Run(() => Catalogue.Value);
        }
    }

    /// <summary>A template that builds <paramref name="design"/>; the lab tries unsaved designs through it.</summary>
    public static ObjectTemplate Template(ChunkDesign design)
    {
        var builder = new ChunkBuilder(LineRunEffects.Instance);
        return new ObjectTemplate(design.Name, root => builder.Build(root, design));
    }
}
