using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// The input of the current frame as game code reads it: the pointer with its edges, one touch emulated
/// from the pointer, keys, and named buttons ("Jump" is Space).
/// </summary>
public sealed class InputState
{
    private readonly bool[] keys;
    private readonly bool[] previousKeys;
    private readonly GameRuntime runtime;
    private bool pointerDown;
    private bool previousPointerDown;
    private Vector2 previousPointer;
    private string typed = string.Empty;

    internal InputState(GameRuntime runtime)
    {
        this.runtime = runtime;
        int count = Enum.GetValues<Key>().Length;
        keys = new bool[count];
        previousKeys = new bool[count];
    }

    /// <summary>Pointer position in screen reference pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer through the main camera, or the screen point when there is no camera.</summary>
    public Vector2 PointerWorldPosition => runtime.Scene.MainCamera?.ScreenToWorld(PointerPosition) ?? PointerPosition;

    public bool PointerPressed => pointerDown && !previousPointerDown;

    public bool PointerHeld => pointerDown;

    public bool PointerReleased => !pointerDown && previousPointerDown;

    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string Typed => typed;

    /// <summary>Text pasted this frame.</summary>
    public string Pasted { get; private set; } = string.Empty;

    /// <summary>1 while the pointer is down and in the frame it goes up, else 0.</summary>
    public int TouchCount => pointerDown || previousPointerDown ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"There is no touch {index}; touch count is {TouchCount}.");
        }

        var phase = PointerPressed ? TouchPhase.Began
            : PointerReleased ? TouchPhase.Ended
            : PointerPosition != previousPointer ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(PointerPosition, phase);
    }

    public bool GetKey(Key key) => keys[(int)key];

    /// <summary>True while any key is down, or went up this frame.</summary>
    public bool AnyKeyActivity => keys.AsSpan().Contains(true) || previousKeys.AsSpan().Contains(true);

    public bool GetKeyDown(Key key) => keys[(int)key] && !previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !keys[(int)key] && previousKeys[(int)key];

    public bool GetButton(string button) => GetKey(ButtonKey(button));

    public bool GetButtonDown(string button) => GetKeyDown(ButtonKey(button));

    public bool GetButtonUp(string button) => GetKeyUp(ButtonKey(button));

    internal void Sample(InputSnapshot snapshot)
    {
        previousPointerDown = pointerDown;
        previousPointer = PointerPosition;
        pointerDown = snapshot.PointerDown;
        PointerPosition = snapshot.Pointer;
        Wheel = snapshot.Wheel;
        typed = snapshot.Typed.Length == 0 ? string.Empty : snapshot.Typed.ToString();
        Pasted = snapshot.Paste;
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(snapshot.Keys, keys, keys.Length);
    }

    private static Key ButtonKey(string button) => button switch
    {
        "Jump" => Key.Space,
        "Submit" => Key.Enter,
        "Cancel" => Key.Escape,
        _ => throw new ArgumentException($"No input button is named '{button}'.", nameof(button)),
    };
}
