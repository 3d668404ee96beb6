namespace Vorrel.Runtime;

public sealed partial class UserInterface
{
    private bool pressCaptured;

    /// <summary>Routes this frame's pointer and keys to the widgets.</summary>
    internal void Process(InputState input)
    {
        pressCaptured = false;
    }
}
