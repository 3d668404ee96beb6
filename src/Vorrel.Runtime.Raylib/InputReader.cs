using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Reads mouse, keyboard and typed text from raylib into the snapshot the runtime samples. The mouse is
/// mapped into screen reference pixels through the letterbox; Ctrl+V pastes the clipboard.
/// </summary>
internal sealed class InputReader
{
    public InputSnapshot Snapshot { get; } = new();

    public void Read(Letterbox letterbox)
    {
        var snapshot = Snapshot;
        snapshot.EndFrame();
        snapshot.Pointer = letterbox.ToScreen(GetMousePosition());
        snapshot.PointerDown = IsMouseButtonDown(MouseButton.Left);
        snapshot.Wheel = GetMouseWheelMove();
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            snapshot.SetKey(key, IsKeyDown(raylibKey));
        }

        // raylib queues presses, so a key pressed and released within one frame still counts as down for it.
        for (var pressed = (KeyboardKey)GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)GetKeyPressed())
        {
            foreach (var (key, raylibKey) in KeyMap.Pairs)
            {
                if (raylibKey == pressed)
                {
                    snapshot.SetKey(key, true);
                }
            }
        }

        ReadText(snapshot);
    }

    private static void ReadText(InputSnapshot snapshot)
    {
        var typed = snapshot.Typed;
        Span<char> units = stackalloc char[2];
        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (codepoint >= 0x20 && Rune.TryCreate(codepoint, out var rune))
            {
                typed.Append(units[..rune.EncodeToUtf16(units)]);
            }
        }

        bool control = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        if (control && IsKeyPressed(KeyboardKey.V))
        {
            snapshot.Paste = GetClipboardText_() ?? string.Empty;
        }
    }
}
