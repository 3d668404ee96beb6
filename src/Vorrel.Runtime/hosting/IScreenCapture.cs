namespace Vorrel.Runtime;

/// <summary>
/// Reads back what the host drew this frame. Only a window host can offer it; call it from an
/// end-of-frame routine, when the frame is complete.
/// </summary>
public interface IScreenCapture
{
    /// <summary>The game area as a 24-bit RGB PNG, at the size it has in the window.</summary>
    byte[] CapturePng();
}
