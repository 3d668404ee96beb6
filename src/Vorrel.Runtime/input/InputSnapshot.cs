using System.Numerics;
using System.Text;

namespace Vorrel.Runtime;

/// <summary>What a host read from its devices for one frame. Hosts reuse one instance.</summary>
public sealed class InputSnapshot
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>Pointer position in screen reference pixels, origin top-left, y down.</summary>
    public Vector2 Pointer { get; set; }

    public bool PointerDown { get; set; }

    public float Wheel { get; set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public StringBuilder Typed { get; } = new();

    /// <summary>Clipboard text the player pasted this frame (Ctrl+V), for text fields.</summary>
    public string Paste { get; set; } = string.Empty;

    internal bool[] Keys { get; } = new bool[KeyCount];

    public bool IsKeyDown(Key key) => Keys[(int)key];

    public void SetKey(Key key, bool down) => Keys[(int)key] = down;

    /// <summary>Clears what lasts one frame only (typed and pasted text, wheel).</summary>
    public void EndFrame()
    {
        Typed.Clear();
        Paste = string.Empty;
        Wheel = 0f;
    }
}
