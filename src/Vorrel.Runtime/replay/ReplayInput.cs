using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Turns replay events into the input a host hands its next frame: pointer and keys go into the snapshot,
/// clicks go to the named button at once through the same reach check a player's pointer has.
/// </summary>
public sealed class ReplayInput(GameRuntime runtime, InputSnapshot input)
{
    public InputSnapshot Snapshot => input;

    public void Apply(ReplayEvent replayed)
    {
        switch (replayed.Action)
        {
            case ReplayAction.Press or ReplayAction.Drag or ReplayAction.Tap:
                input.Pointer = ToScreen(replayed.Point);
                input.PointerDown = true;
                break;
            case ReplayAction.Release:
                input.Pointer = ToScreen(replayed.Point);
                input.PointerDown = false;
                break;
            case ReplayAction.Jump:
                input.SetKey(Key.Space, true);
                break;
            case ReplayAction.Key or ReplayAction.Hold:
                input.SetKey(Enum.Parse<Key>(replayed.Name!, ignoreCase: true), true);
                break;
            case ReplayAction.LetGo:
                input.SetKey(Enum.Parse<Key>(replayed.Name!, ignoreCase: true), false);
                break;
            case ReplayAction.Click:
                Click(runtime, replayed.Name!);
                break;
        }
    }

    /// <summary>Ends what a tap, jump or key held for one frame.</summary>
    public void LetGo(ReplayEvent held)
    {
        switch (held.Action)
        {
            case ReplayAction.Tap:
                Apply(held with { Action = ReplayAction.Release });
                break;
            case ReplayAction.Jump:
                input.SetKey(Key.Space, false);
                break;
            case ReplayAction.Key:
                input.SetKey(Enum.Parse<Key>(held.Name!, ignoreCase: true), false);
                break;
        }
    }

    /// <summary>Clicks the active button named <paramref name="name"/>, failing clearly when a player could not.</summary>
    internal static void Click(GameRuntime runtime, string name) => Reachable<Button>(runtime, name).Click();

    internal static T Reachable<T>(GameRuntime runtime, string name) where T : Selectable
    {
        var scene = runtime.Scene;
        var widget = (scene.Find(name) ?? throw new InvalidOperationException($"No active object '{name}' on '{scene.Name}'.")).Require<T>();
        var reason = runtime.Interface.WhyUnreachable(widget);
        return reason is null
            ? widget
            : throw new InvalidOperationException($"{typeof(T).Name} '{name}' on '{scene.Name}' cannot be operated: it {reason}.");
    }

    private Vector2 ToScreen(Vector2 world) =>
        runtime.Scene.MainCamera?.WorldToScreen(world)
        ?? throw new InvalidOperationException($"'{runtime.Scene.Name}' has no camera to aim a world point through.");
}
