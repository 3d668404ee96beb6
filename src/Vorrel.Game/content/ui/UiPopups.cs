using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>Modal popups: a light rounded card with a title bar, a body and a close button that Escape reaches.</summary>
public static class UiPopups
{
    private const float TitleHeight = 72f;
    private const float BannerMargin = 8f;

    /// <summary>
    /// Builds a hidden popup centred on the canvas; <paramref name="onClose"/> runs for the close button and
    /// Escape. Without it the popup has no close button and stays until its own buttons move on.
    /// </summary>
    public static PopupParts Create(GameObject canvas, string name, string title, Vector2 size, Action? onClose)
    {
        var root = canvas.AddChild(name);
        root.AddComponent<UiRect>().Stretch();
        var popup = root.AddComponent<Popup>();

        var card = UiKit.Panel(root, "Card", UiKit.Center, Vector2.Zero, size, Palette.PanelLight).GameObject;
        UiKit.Panel(card, "TitleBar", UiKit.Top, new Vector2(0f, TitleHeight / 2f), new Vector2(size.X, TitleHeight), Palette.Secondary, shadow: false);
        var titleLabel = UiKit.Label(card, "Title", title, TypeSize.Title, UiKit.Top, new Vector2(0f, TitleHeight / 2f),
            new Vector2(size.X - 120f, TitleHeight), Color.White);
        var close = onClose is null
            ? null
            : UiButtons.Round(card, name + "Close", UiIcon.Close, ButtonStyle.Danger, UiKit.TopRight, new Vector2(-42f, TitleHeight / 2f), 56f, onClose);
        popup.CloseButton = close;

        var body = UiKit.Group(card, "Body", UiKit.Top, new Vector2(0f, TitleHeight + ((size.Y - TitleHeight) / 2f)),
            new Vector2(size.X - 40f, size.Y - TitleHeight - 20f));
        root.SetActive(false);
        return new PopupParts(popup, body, titleLabel, close);
    }

    /// <summary>
    /// Moves a tall popup's card down so that its title bar clears the banner strip, keeping its bottom on the
    /// screen; a card short enough to lie below the strip when centred stays centred.
    /// </summary>
    public static void KeepBelowBanner(PopupParts parts)
    {
        var card = parts.Root.FindOrThrow("Card").Require<UiRect>();
        float centredTop = (BannerStrip.ReferenceScreen.Y - card.SizeDelta.Y) / 2f;
        float clearTop = BannerStrip.Pixels.Bottom + BannerMargin;
        if (centredTop < clearTop)
        {
            card.AnchoredPosition = new Vector2(card.AnchoredPosition.X, clearTop - centredTop);
        }
    }

    /// <summary>A popup holding one wrapped message line, for notices such as "no network".</summary>
    public static PopupParts Message(GameObject canvas, string name, string title, string message, Action onClose)
    {
        var parts = Create(canvas, name, title, new Vector2(620f, 320f), onClose);
        var text = UiKit.Label(parts.Body, "Message", message, TypeSize.Body, UiKit.Center, new Vector2(0f, -20f), new Vector2(560f, 150f));
        text.Wrap = true;
        return parts;
    }
}
