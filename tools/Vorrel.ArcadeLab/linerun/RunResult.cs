namespace Vorrel.ArcadeLab.LineRun;

/// <summary>How a bot run went: frames played, whether it ended in a death, the chunks met in order and the frames it tapped on.</summary>
public sealed record RunResult(int Seed, int Frames, bool Died, int Meters, IReadOnlyList<string> Chunks, IReadOnlyList<int> Taps)
{
    public float Seconds => Frames / 60f;
}
