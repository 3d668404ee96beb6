using System.Numerics;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>A small card at the left of a home with an offer, its action button and a close cross; not modal.</summary>
public static class HomeSocialCard
{
    public static GameObject Build(GameObject canvas, string name, string message, string actionName, string caption, UiIcon icon,
        Action action, string closeName, Action close)
    {
        var card = UiKit.Panel(canvas, name, new Vector2(0f, 0.5f), new Vector2(262f, 40f), new Vector2(260f, 230f), Color.White.WithAlpha(0.92f));
        UiKit.Label(card.GameObject, "Message", message, TypeSize.Small, UiKit.Top, new Vector2(0f, 70f), new Vector2(230f, 90f)).Wrap = true;
        var button = UiButtons.Text(card.GameObject, actionName, caption, ButtonStyle.Primary, UiIcon.None, UiKit.Bottom,
            new Vector2(0f, -50f), new Vector2(220f, 70f), action);
        UiKit.Picture(button.GameObject, "HomeIcon", UiIcons.Get(icon), new Vector2(0f, 0.5f), new Vector2(34f, 0f), 40f);

        // The kit centres the caption on the whole face; move it clear of the icon.
        var text = button.GameObject.FindOrThrow("Text").Require<UiRect>();
        text.AnchoredPosition += new Vector2(24f, 0f);
        text.SizeDelta -= new Vector2(56f, 0f);
        UiButtons.Round(card.GameObject, closeName, UiIcon.Close, ButtonStyle.Danger, UiKit.TopRight, new Vector2(-6f, 6f), 44f, close);
        return card.GameObject;
    }
}
