using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Turns the input a windowed host reads into replay events: pointer edges and moves as world points
/// through the main camera, Space as jump, other key presses as keys.
/// </summary>
public sealed class InputRecorder
{
    private readonly List<ReplayEvent> events = [];
    private readonly bool[] keysBefore = new bool[Enum.GetValues<Key>().Length];
    private bool pointerBefore;
    private Vector2 pointerPositionBefore;

    public IReadOnlyList<ReplayEvent> Events => events;

    /// <summary>Records what changed in <paramref name="input"/> since the last frame.</summary>
    public void Capture(int frame, InputSnapshot input, Camera? camera)
    {
        var world = camera?.ScreenToWorld(input.Pointer) ?? input.Pointer;
        if (input.PointerDown && !pointerBefore)
        {
            events.Add(new ReplayEvent(frame, ReplayAction.Press, world));
        }
        else if (!input.PointerDown && pointerBefore)
        {
            events.Add(new ReplayEvent(frame, ReplayAction.Release, world));
        }
        else if (input.PointerDown && input.Pointer != pointerPositionBefore)
        {
            events.Add(new ReplayEvent(frame, ReplayAction.Drag, world));
        }

        pointerBefore = input.PointerDown;
        pointerPositionBefore = input.Pointer;
        foreach (var key in Enum.GetValues<Key>())
        {
            bool down = input.IsKeyDown(key);
            if (down && !keysBefore[(int)key])
            {
                // Other keys are held as long as the player held them (Left/Right slide for as long).
                events.Add(key == Key.Space
                    ? new ReplayEvent(frame, ReplayAction.Jump)
                    : new ReplayEvent(frame, ReplayAction.Hold, Name: key.ToString()));
            }
            else if (!down && keysBefore[(int)key] && key != Key.Space)
            {
                events.Add(new ReplayEvent(frame, ReplayAction.LetGo, Name: key.ToString()));
            }

            keysBefore[(int)key] = down;
        }
    }

    public void Save(string path) => ReplayFile.Save(path, events);
}
