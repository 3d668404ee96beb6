using Vorrel.Game.Platform;

namespace Vorrel.Platform.Tests.Sharing;

/// <summary>Stand-ins for the clipboard, the toast, the clock and the share sheet that remember what they got.</summary>
internal sealed class SharingFakes : IClipboard, IToast, ILocalClock, IShareSheet
{
    public bool HasClipboard { get; set; } = true;

    public string? Clipboard { get; private set; }

    public List<string> Toasts { get; } = [];

    public List<ShareRequest> Shares { get; } = [];

    public DateTime Now { get; set; } = new(2025, 3, 9, 14, 5, 7);

    public bool TrySetText(string text)
    {
        if (HasClipboard)
        {
            Clipboard = text;
        }

        return HasClipboard;
    }

    public void Show(string message) => Toasts.Add(message);

    public void Withdraw(string message)
    {
    }

    public void Share(ShareRequest request) => Shares.Add(request);
}
