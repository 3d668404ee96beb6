/*
 * Builds one table when the type is initialised; InputReader walks it on each read to poll key
 * states, and again for each queued press, so a key without a pair here is not set in the
 * snapshot.
 */
using Raylib_cs;

namespace Vorrel.Runtime.Raylib;

/// <summary>The runtime's keys and the raylib key each one is read from.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.F11, KeyboardKey.F11),
        };
        // Adding an offset works only while both enums number their letters consecutively: letter
        // 2 pairs Key.A + 2 with KeyboardKey.C.
        for (int letter = 0; letter < 26; letter++)
        {
            pairs.Add((Key.A + letter, KeyboardKey.A + letter));
        }

        // The digits rely on the same consecutive numbering, from Digit0 and Zero up.
        for (int digit = 0; digit < 10; digit++)
        {
            pairs.Add((Key.Digit0 + digit, KeyboardKey.Zero + digit));
        }

        return [.. pairs];
    }
}
