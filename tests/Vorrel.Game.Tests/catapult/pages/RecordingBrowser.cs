using Vorrel.Game.Platform;

namespace Vorrel.Game.Tests.Catapult.Pages;

/// <summary>Notes every page the game asks to open.</summary>
public sealed class RecordingBrowser : IWebBrowser
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}
