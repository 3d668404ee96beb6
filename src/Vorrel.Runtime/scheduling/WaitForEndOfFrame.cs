namespace Vorrel.Runtime;

/// <summary>Yield from a routine to resume after this frame was drawn (screen capture happens there).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}
