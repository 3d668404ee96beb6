using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Drives a headless host the way a player would: load a screen, advance, press, drag and release at
/// world or screen points, tap, jump, click buttons by name, and read the state back.
/// </summary>
public sealed class GameDriver
{
    public GameDriver(GameRuntime runtime, float frameTime = 1f / 60f) => Host = new HeadlessHost(runtime, frameTime);

    public HeadlessHost Host { get; }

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

    /// <summary>
    /// Clicks the button named <paramref name="name"/> before the next frame, then runs that frame. The
    /// button must be one the player could click: active, interactable, on a canvas and not covered.
    /// </summary>
    public void Click(string name)
    {
        ClickNow(name);
        Host.RunFrame();
    }

    /// <summary>Focuses the input field named <paramref name="name"/>, types <paramref name="text"/> in one frame and leaves the field focused.</summary>
    public void Type(string name, string text)
    {
        var field = Reachable<InputField>(name);
        field.Focus();
        Host.Input.Typed.Append(text);
        Host.RunFrame();
    }

    /// <summary>Focuses the input field and pastes <paramref name="text"/> in one frame.</summary>
    public void Paste(string name, string text)
    {
        var field = Reachable<InputField>(name);
        field.Focus();
        Host.Input.Paste = text;
        Host.RunFrame();
    }

    /// <summary>The text of the label named <paramref name="name"/>.</summary>
    public string LabelText(string name) => Find<Label>(name).Text;

    /// <summary>Chooses option <paramref name="index"/> of the dropdown named <paramref name="name"/>, then runs a frame.</summary>
    public void Choose(string name, int index)
    {
        Reachable<Dropdown>(name).Choose(index);
        Host.RunFrame();
    }

    /// <summary>Chooses the first option whose text is <paramref name="optionText"/>.</summary>
    public void Choose(string name, string optionText)
    {
        var dropdown = Reachable<Dropdown>(name);
        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            if (dropdown.Options[i].Text == optionText)
            {
                dropdown.Choose(i);
                Host.RunFrame();
                return;
            }
        }

        throw new InvalidOperationException($"Dropdown '{name}' on '{Scene.Name}' has no option '{optionText}'.");
    }

    /// <summary>Applies one replay event to the input of the next frame (clicks run at once).</summary>
    public void Apply(ReplayEvent input)
    {
        switch (input.Action)
        {
            case ReplayAction.Press or ReplayAction.Drag or ReplayAction.Tap:
                Host.Input.Pointer = ToScreen(input.Point);
                Host.Input.PointerDown = true;
                break;
            case ReplayAction.Release:
                Host.Input.Pointer = ToScreen(input.Point);
                Host.Input.PointerDown = false;
                break;
            case ReplayAction.Jump:
                Host.Input.SetKey(Key.Space, true);
                break;
            case ReplayAction.Key:
                Host.Input.SetKey(Enum.Parse<Key>(input.Name!, ignoreCase: true), true);
                break;
            case ReplayAction.Click:
                ClickNow(input.Name!);
                break;
        }
    }

    public GameObject Find(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"No active object '{name}' on '{Scene.Name}'.");

    public T Find<T>(string name) where T : class => Find(name).Require<T>();

    public GameObject FindWithTag(string tag) =>
        Scene.FindWithTag(tag) ?? throw new InvalidOperationException($"No active object tagged '{tag}' on '{Scene.Name}'.");

    public bool Exists(string name) => Scene.Find(name) is not null;

    private void ClickNow(string name) => Reachable<Button>(name).Click();

    private T Reachable<T>(string name) where T : Selectable
    {
        var widget = Find<T>(name);
        var reason = Runtime.Interface.WhyUnreachable(widget);
        return reason is null
            ? widget
            : throw new InvalidOperationException($"{typeof(T).Name} '{name}' on '{Scene.Name}' cannot be operated: it {reason}.");
    }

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
