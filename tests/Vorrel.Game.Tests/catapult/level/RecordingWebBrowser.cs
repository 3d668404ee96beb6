using Vorrel.Game.Platform;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>A browser that only notes the addresses it was asked to open.</summary>
internal sealed class RecordingWebBrowser : IWebBrowser
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}
