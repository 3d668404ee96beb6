namespace Vorrel.Game.Platform;

/// <summary>Opens a web address (a store page, a social page) outside the game.</summary>
public interface IWebBrowser
{
    /// <summary>False when the system has no way to open it; the caller logs that, the game goes on.</summary>
    bool Open(string address);
}
