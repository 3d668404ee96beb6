/*
 * Makes round and captioned buttons that carry a given sprite. Both methods ask UiButtons for a
 * button without an icon, adjust its layout and add the sprite as a child.
 */
using System.Numerics;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>Kit buttons carrying one of the menu screens' own pictures instead of a kit icon.</summary>
internal static class MenuButtons
{
    public static Button Round(GameObject parent, string name, Sprite picture, ButtonStyle style, Vector2 anchor, Vector2 offset,
        Vector2 size, Action onClick)
    {
        // Only one size can be passed here, so the height goes in and the full size follows. A 64
        // by 120 button then gets a picture of 64 * 0.6 = 38.4.
        var button = UiButtons.Round(parent, name, UiIcon.None, style, anchor, offset, size.Y, onClick);
        button.GameObject.Require<UiRect>().SizeDelta = size;
        UiKit.Picture(button.GameObject, "Picture", picture, UiKit.Center, Vector2.Zero, MathF.Min(size.X, size.Y) * 0.6f);
        return button;
    }

    public static Button Text(GameObject parent, string name, string caption, ButtonStyle style, Sprite picture, Vector2 anchor,
        Vector2 offset, Vector2 size, Action onClick)
    {
        var button = UiButtons.Text(parent, name, caption, style, UiIcon.None, anchor, offset, size, onClick);
        float pictureSize = MathF.Min(size.Y - 16f, 40f);
        var text = button.GameObject.FindOrThrow("Text").Require<UiRect>();
        // The caption makes room for the picture on its left. On a 170 by 80 button the picture
        // covers x 12 to 52, and the text, 102 wide and moved by 26, covers 60 to 162.
        text.AnchoredPosition = new Vector2((pictureSize + 12f) / 2f, 0f);
        text.SizeDelta = new Vector2(size.X - pictureSize - 28f, size.Y);
        UiKit.Picture(button.GameObject, "Picture", picture, new Vector2(0f, 0.5f), new Vector2(12f + (pictureSize / 2f), 0f), pictureSize);
        return button;
    }
}
