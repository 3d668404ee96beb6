using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>The chunk catalogue as templates, read once from the embedded chunk files.</summary>
public static class LineRunChunks
{
    private static readonly Lazy<ObjectTemplate[]> Catalogue = new(() => [.. ChunkFiles.LoadCatalogue().Select(Template)]);

    public static IReadOnlyList<ObjectTemplate> All => Catalogue.Value;

    /// <summary>A template that builds <paramref name="design"/>; the lab tries unsaved designs through it.</summary>
    public static ObjectTemplate Template(ChunkDesign design)
    {
        var builder = new ChunkBuilder(LineRunEffects.Instance);
        return new ObjectTemplate(design.Name, root => builder.Build(root, design));
    }
}
