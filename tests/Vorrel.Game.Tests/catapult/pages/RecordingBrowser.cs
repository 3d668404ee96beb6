using Vorrel.Game.Platform;

namespace Vorrel.Game.Tests.Catapult.Pages;

/// <summary>Notes every page the game asks to open; <see cref="Answers"/> false plays a system without a browser.</summary>
public sealed class RecordingBrowser : IWebBrowser
{
    public List<string> Opened { get; } = [];

    public bool Answers { get; set; } = true;

    public bool Open(string address)
    {
        Opened.Add(address);
        return Answers;
    }
}
