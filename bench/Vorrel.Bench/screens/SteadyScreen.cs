using Vorrel.Runtime;

namespace Vorrel.Bench.Screens;

/// <summary>
/// A screen brought into steady play: each call of <see cref="RunFrame"/> plays its next frame as the window
/// host would headless, the game's frame and then the interface's draw list and the world's draw order.
/// </summary>
internal sealed class SteadyScreen(GameDriver driver, Action<int> runFrame, IDisposable? owner = null) : IDisposable
{
    public GameDriver Driver => driver;

    /// <summary>Plays measured frame <paramref name="frame"/>, counted from 0.</summary>
    public void RunFrame(int frame)
    {
        runFrame(frame);
        Draw(driver.Runtime);
    }

    /// <summary>Frames to bring a screen into steady play, drawn as the measured ones are.</summary>
    public static void Settle(GameDriver driver, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            driver.Host.RunFrame();
            Draw(driver.Runtime);
        }
    }

    /// <summary>What the window host asks of a frame besides running it: the interface's draw list and the world's draw order.</summary>
    public static void Draw(GameRuntime runtime)
    {
        _ = runtime.Interface.BuildDrawList();
        _ = runtime.Presentation.WorldInDrawOrder;
    }

    public void Dispose() => owner?.Dispose();
}
