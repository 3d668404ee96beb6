using System.CommandLine;
using Vorrel.Game.Content.LineRun;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>The --from/--to options of the Line Run commands: a range of chunk indices, the whole catalogue by default.</summary>
internal static class ChunkRange
{
    public static Option<int> From() => new("--from") { Description = "First chunk.", DefaultValueFactory = _ => 0 };

    public static Option<int> To() => new("--to") { Description = "Last chunk (default: the last one).", DefaultValueFactory = _ => -1 };

    public static IEnumerable<int> Of(int from, int to) =>
        Enumerable.Range(from, (to < 0 ? LineRunChunks.All.Count - 1 : to) - from + 1);
}
