using System.Globalization;

namespace Vorrel.Bench.Screens;

/// <summary>What one play's measured frames allocated: ours on frames that only play, ours on frames that build objects, and the engine's.</summary>
internal sealed class PlayFigures
{
    private const int FramesNamed = 6;
    private readonly List<int> allocating = [];

    /// <summary>Ours on frames that built no object.</summary>
    public long Ours { get; private set; }

    /// <summary>Ours on frames that built objects (a chunk spawned, an effect made).</summary>
    public long Building { get; private set; }

    public int BuildingFrames { get; private set; }

    public long Engine { get; private set; }

    public long MostInOneFrame { get; private set; }

    public void Add(int frame, long ours, long engine, bool built)
    {
        Engine += engine;
        if (built)
        {
            Building += ours;
            BuildingFrames++;
            return;
        }

        Ours += ours;
        MostInOneFrame = Math.Max(MostInOneFrame, ours);
        if (ours > 0)
        {
            allocating.Add(frame);
        }
    }

    public string Row(ScreenPlay play)
    {
        int steady = play.Frames - BuildingFrames;
        string named = allocating.Count == 0
            ? "0"
            : $"{allocating.Count} (at {string.Join(", ", allocating.Take(FramesNamed))}{(allocating.Count > FramesNamed ? ", …" : "")})";
        string building = BuildingFrames == 0 ? "0" : string.Create(CultureInfo.InvariantCulture, $"{BuildingFrames}, {Building / (double)BuildingFrames:0}");
        return string.Create(CultureInfo.InvariantCulture,
            $"| {play.Name} | {play.Frames} | {(steady == 0 ? 0 : Ours / (double)steady):0.#} | {MostInOneFrame} | {named} | {building} | {Engine / (double)play.Frames:0.#} |");
    }
}
