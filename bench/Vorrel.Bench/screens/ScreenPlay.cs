namespace Vorrel.Bench.Screens;

/// <summary>One way of holding a screen in steady play: its name in the report, how to get there, and how many frames to measure.</summary>
internal sealed record ScreenPlay(string Name, Func<SteadyScreen> Open, int Frames = ScreenPlay.DefaultFrames)
{
    public const int DefaultFrames = 1200;
}
