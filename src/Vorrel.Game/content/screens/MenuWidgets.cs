/*
 * Builds canvases, boxes, pictures, labels, buttons and popups as game objects with their
 * components already set. The helpers rest on one another: Box places a rect, Picture and Text
 * each add a component to a box, and Button and Popup combine these. Apart from Canvas, each
 * helper adds its object under the parent it is given.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The few widget shapes the menu screens are laid out with, placed by centre offset from an anchor.</summary>
internal static class MenuWidgets
{
    public const float Title = 48f;
    public const float Body = 28f;
    public const float Small = 20f;

    /// <summary>
    /// Anchors are fractions of the parent, with y counted from the top edge down, so 0 is the top
    /// and 0.5 the middle.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>
    /// The sounds are created when Click is first read, not at type initialisation; after that the
    /// same clip is returned.
    /// </summary>
    private static readonly Lazy<AudioClip> ClickClip = new(() => GameSounds.CreateAll()[GameSounds.Click]);

    public static AudioClip Click => ClickClip.Value;

    public static GameObject Canvas(Scene scene, string name, int order = 0)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<Canvas>().SortOrder = order;
        canvas.AddComponent<UiRect>().Stretch();
        return canvas;
    }

    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var box = parent.AddChild(name);
        box.AddComponent<UiRect>().Place(anchor, offset, size);
        return box;
    }

    public static GameObject Fill(GameObject parent, string name)
    {
        var box = parent.AddChild(name);
        box.AddComponent<UiRect>().Stretch();
        return box;
    }

    public static Image Picture(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Sprite? sprite, Color? color = null)
    {
        var image = Box(parent, name, anchor, offset, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        // A picture lets the pointer through, so an icon lying on a button does not take the click
        // meant for the button.
        image.BlocksPointer = false;
        return image;
    }

    public static Label Text(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text,
        float fontSize = Body, Color? color = null, bool bold = false)
    {
        var label = Box(parent, name, anchor, offset, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = color ?? Palette.Ink;
        return label;
    }

    /// <summary>A rounded button with an optional icon left of its caption (or centred without one).</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color,
        string caption, Sprite? icon, Action click)
    {
        var box = Box(parent, name, anchor, offset, size);
        var image = box.AddComponent<Image>();
        image.Color = color;
        image.Shadow = true;
        var button = box.AddComponent<Button>();
        button.AddClick(click);
        // Leaves 10 above and below the icon, up to a size of 40: a height of 50 gives 30, and 70
        // gives 40. A height of 20 or less would leave no icon size at all.
        float iconSize = MathF.Min(size.Y - 20f, 40f);
        if (icon is not null)
        {
            // An icon without a caption is centred. Otherwise it starts 14 from the left edge:
            // with a width of 200 and an icon of 40, its centre is at -100 + 14 + 20 = -66.
            float iconX = caption.Length == 0 ? 0f : (-size.X / 2f) + 14f + (iconSize / 2f);
            Picture(box, "Icon", Center, new Vector2(iconX, -2f), new Vector2(iconSize, iconSize), icon);
        }

        if (caption.Length > 0)
        {
            // The caption moves right by half the icon and its gap, and is narrowed by twice that.
            // For the same 200 wide button the shift is 25 and the width 134, so the text spans
            // -42 to 92 while the icon ends at -46.
            float shift = icon is null ? 0f : (iconSize + 10f) / 2f;
            Text(box, "Caption", Center, new Vector2(shift, -2f), new Vector2(size.X - (2f * shift) - 16f, size.Y), caption,
                size.Y >= 70f ? Body : Small, Color.White, bold: true);
        }

        return button;
    }

    /// <summary>A hidden modal popup over the whole canvas: dimmed backdrop and a light card with a title.</summary>
    public static GameObject Popup(GameObject canvas, string name, Vector2 size, string title, out GameObject card)
    {
        // The root covers the whole canvas and the card is its child, so switching the root on or
        // off does the same for everything in the popup.
        var root = Fill(canvas, name);
        root.AddComponent<Popup>();
        card = Box(root, "Card", Center, Vector2.Zero, size);
        var face = card.AddComponent<Image>();
        face.Color = Palette.PanelLight;
        face.CornerRadius = 16f;
        face.Shadow = true;
        Text(card, "Title", Top, new Vector2(0, 44), new Vector2(size.X - 40f, 60), title, Title, Palette.Ink, bold: true);
        // The popup comes back inactive; the caller puts its content in the card and activates the
        // returned root to show it.
        root.SetActive(false);
        return root;
    }
}
