using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>A built popup: its root (shown and hidden), the body to fill, its title and its close button (if it has one).</summary>
public sealed record PopupParts(Popup Popup, GameObject Body, Label Title, Button? CloseButton)
{
    public GameObject Root => Popup.GameObject;
}
