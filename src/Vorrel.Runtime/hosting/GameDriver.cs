using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Drives a headless host the way a player would: load a screen, advance, press, drag and release at
/// world or screen points, tap, jump, click buttons by name, and read the state back.
/// </summary>
public sealed partial class GameDriver
{
    public GameDriver(GameRuntime runtime, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(runtime, frameTime);
        ReplayInput = new ReplayInput(runtime, Host.Input);
    }

    public HeadlessHost Host { get; }

    /// <summary>Replay events applied to this driver's next frame.</summary>
    public ReplayInput ReplayInput { get; }

    public GameRuntime Runtime => Host.Runtime;

    public Scene Scene => Runtime.Scene;

    public void Load(string screen) => Host.Start(screen);

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Advances by whole frames covering at least <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Ceiling((seconds / Host.FrameTime) - 1e-4f));

    /// <summary>Advances until the condition holds; fails after <paramref name="maxFrames"/> frames.</summary>
    public int Until(Func<bool> condition, int maxFrames = 3600, string? what = null)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }

            Host.RunFrame();
        }

        return condition()
            ? maxFrames
            : throw new TimeoutException($"Waited {maxFrames} frames for {what ?? "a condition"} on '{Scene.Name}'.");
    }

    public void PressAt(Vector2 world) => PointerFrame(ToScreen(world), down: true);

    public void DragTo(Vector2 world) => PointerFrame(ToScreen(world), down: true);

    public void ReleaseAt(Vector2 world) => PointerFrame(ToScreen(world), down: false);

    public void PressScreen(Vector2 screen) => PointerFrame(screen, down: true);

    public void ReleaseScreen(Vector2 screen) => PointerFrame(screen, down: false);

    public void Tap(Vector2 world)
    {
        PressAt(world);
        ReleaseAt(world);
    }

    /// <summary>Press, drag in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PressAt(from);
        for (int i = 1; i <= steps; i++)
        {
            DragTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        ReleaseAt(to);
    }

    public void Jump() => KeyPress(Key.Space);

    public void KeyPress(Key key)
    {
        Host.Input.SetKey(key, true);
        Host.RunFrame();
        Host.Input.SetKey(key, false);
        Host.RunFrame();
    }

    /// <summary>Applies one replay event to the input of the next frame (clicks run at once).</summary>
    public void Apply(ReplayEvent input) => ReplayInput.Apply(input);

    public GameObject Find(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"No active object '{name}' on '{Scene.Name}'.");

    public T Find<T>(string name) where T : class => Find(name).Require<T>();

    public GameObject FindWithTag(string tag) =>
        Scene.FindWithTag(tag) ?? throw new InvalidOperationException($"No active object tagged '{tag}' on '{Scene.Name}'.");

    public bool Exists(string name) => Scene.Find(name) is not null;

    private void PointerFrame(Vector2 screen, bool down)
    {
        Host.Input.Pointer = screen;
        Host.Input.PointerDown = down;
        Host.RunFrame();
    }

    private Vector2 ToScreen(Vector2 world) =>
        Scene.MainCamera?.WorldToScreen(world)
        ?? throw new InvalidOperationException($"'{Scene.Name}' has no camera to aim a world point through.");
}
