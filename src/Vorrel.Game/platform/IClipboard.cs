namespace Vorrel.Game.Platform;

/// <summary>The system clipboard.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when no clipboard can be reached.</summary>
    bool TrySetText(string text);
}
