namespace Vorrel.Runtime;

/// <summary>Runs the frame loop with a fixed frame time and no window: for tests, replays and tools.</summary>
public sealed class HeadlessHost(GameRuntime runtime, float frameTime = 1f / 60f)
{
    public GameRuntime Runtime { get; } = runtime;

    public float FrameTime { get; } = frameTime;

    /// <summary>The input the next frames see; drivers change it between frames.</summary>
    public InputSnapshot Input { get; } = new();

    public void Start(string screen) => Runtime.LoadScreenNow(screen);

    public void RunFrame()
    {
        Runtime.Frame(FrameTime, Input);
        Input.EndFrame();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            RunFrame();
        }
    }
}
