namespace Vorrel.Runtime;

/// <summary>
/// Runs the frame loop with a fixed frame time and no window: for tests, replays and tools. Unless the
/// runtime already has an audio backend, sounds go to a recorder.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(GameRuntime runtime, float frameTime = 1f / 60f)
    {
        Runtime = runtime;
        FrameTime = frameTime;
        if (runtime.Services.Find<IAudioBackend>() is null)
        {
            runtime.Services.Set<IAudioBackend>(new RecordingAudioBackend(runtime.Time));
        }
    }

    public GameRuntime Runtime { get; }

    public float FrameTime { get; }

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
