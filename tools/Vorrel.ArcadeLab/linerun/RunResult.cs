namespace Vorrel.ArcadeLab.LineRun;

/// <summary>How a bot run went: frames played, whether it ended in a death, and the chunks met in order.</summary>
public sealed record RunResult(int Seed, int Frames, bool Died, int Meters, IReadOnlyList<string> Chunks)
{
    public float Seconds => Frames / 60f;
}
