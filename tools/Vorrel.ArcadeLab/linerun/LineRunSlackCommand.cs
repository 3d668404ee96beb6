using System.CommandLine;
using Vorrel.Game.Content.LineRun;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// Measures how forgiving each chunk is: for every tap of its proof, the frames it may come earlier or
/// later, the other taps kept, with the chunk still passed at every phase. A window of a frame or two is a
/// jump a player cannot make on purpose.
/// </summary>
internal sealed class LineRunSlackCommand : ILabCommand
{
    public Command Build()
    {
        var from = ChunkRange.From();
        var to = ChunkRange.To();
        var command = new Command("linerun-slack", "For every tap of every proof, print the window of frames in which it still carries the ball through.") { from, to };
        command.SetAction(p => Run(ChunkRange.Of(p.GetValue(from), p.GetValue(to))));
        return command;
    }

    private static int Run(IEnumerable<int> chunks)
    {
        var proofs = ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot());
        foreach (int index in chunks)
        {
            var taps = ChunkProofs.LoadTaps(ChunkProofs.PathOf(proofs, index));
            var windows = new List<string>();
            int tightest = int.MaxValue;
            for (int i = 0; i < taps.Count; i++)
            {
                var (early, late) = ChunkSlack.Window(LineRunChunks.All[index], taps, i);
                tightest = Math.Min(tightest, early + late + 1);
                windows.Add($"{taps[i]} −{early}/+{late}");
            }

            string width = taps.Count == 0 ? "no taps" : $"tightest {tightest} frame(s)";
            Console.WriteLine($"chunk {index:D2} {LineRunChunks.All[index].Name}: {width}; {string.Join(", ", windows)}");
        }

        return 0;
    }
}
