/*
 * Collects draw commands in an array that Clear rewinds without freeing, so later frames refill
 * the same slots.
 */
namespace Vorrel.Runtime;

/// <summary>The interface's drawing for one frame, back to front. Reused from frame to frame.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] commands = new UiDrawCommand[256];

    public int Count { get; private set; }

    public ref readonly UiDrawCommand this[int index] =>
        ref (uint)index < (uint)Count ? ref commands[index] : ref ThrowOutOfRange(index);

    internal void Clear() => Count = 0;

    /// <summary>
    /// Fill the returned ref before calling Add again: a resize moves the commands to a new array
    /// and leaves the ref on the old one.
    /// </summary>
    internal ref UiDrawCommand Add()
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        // Clear leaves old values in the slots.
        commands[Count] = default;
        return ref commands[Count++];
    }

    private ref UiDrawCommand ThrowOutOfRange(int index) =>
        throw new ArgumentOutOfRangeException(nameof(index), $"The draw list has {Count} commands; there is no command {index}.");
}
