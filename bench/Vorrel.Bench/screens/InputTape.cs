using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Bench.Screens;

/// <summary>
/// The pointer and keys a bot left on the host's input after each frame, kept so the same run can be played
/// again with nothing but the game at work: a bot's own bookkeeping is not the game's allocation.
/// </summary>
internal sealed class InputTape(int capacity)
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly Vector2[] pointers = new Vector2[capacity];
    private readonly bool[] downs = new bool[capacity];
    private readonly bool[] keys = new bool[capacity * KeyCount];

    public int Count { get; private set; }

    public void Record(InputSnapshot input)
    {
        pointers[Count] = input.Pointer;
        downs[Count] = input.PointerDown;
        Array.Copy(input.Keys, 0, keys, Count * KeyCount, KeyCount);
        Count++;
    }

    /// <summary>Puts frame <paramref name="frame"/>'s input back on <paramref name="input"/>.</summary>
    public void Play(int frame, InputSnapshot input)
    {
        input.Pointer = pointers[frame];
        input.PointerDown = downs[frame];
        Array.Copy(keys, frame * KeyCount, input.Keys, 0, KeyCount);
    }
}
