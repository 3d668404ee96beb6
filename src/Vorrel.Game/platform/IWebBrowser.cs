namespace Vorrel.Game.Platform;

/// <summary>Opens a page in the system's browser or store app.</summary>
public interface IWebBrowser
{
    void Open(string address);
}
