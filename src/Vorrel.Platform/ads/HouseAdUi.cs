/*
 * Builds a shared ball sprite and the panels, labels and buttons of the ad layer, as components on
 * game objects. Rect and Panel decorate the object they are given, while Text and Button first add
 * a child to the parent and place it through Rect. Button is composed of the other three: Rect for
 * its place, Panel for its face and Text for its caption.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Platform.Ads;

/// <summary>Small builders for the ad layer's widgets.</summary>
internal static class HouseAdUi
{
    public static readonly Sprite Ball = new SpriteBuilder("house-ad-ball", 128, 128)
        .Circle(new Vector2(64, 64), 60, Color.FromHex("#2A2118"))
        .Circle(new Vector2(64, 64), 54, Color.FromHex("#FFC83D"))
        .Circle(new Vector2(46, 44), 16, Color.White.WithAlpha(0.55f))
        .Build();

    /// <summary>
    /// Adds a new UiRect on each call, so call it once per object; Text and Button already do so
    /// for the child they create.
    /// </summary>
    public static UiRect Rect(GameObject owner, Vector2 anchor, Vector2 offset, Vector2 size) =>
        owner.AddComponent<UiRect>().Place(anchor, offset, size);

    public static Image Panel(GameObject owner, Color color, float corner = 12f, bool shadow = true)
    {
        var image = owner.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        image.Shadow = shadow;
        return image;
    }

    public static Label Text(GameObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 offset, Vector2 box, bool bold = false)
    {
        var child = parent.AddChild(name);
        Rect(child, anchor, offset, box);
        var label = child.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Wrap = true;
        return label;
    }

    /// <summary>
    /// Rounds the face by half the height, so a button 80 high gets a corner of 40 and fully round
    /// ends. The caption is a child with a box of the button's full size, where long text wraps.
    /// </summary>
    public static Button Button(GameObject parent, string name, string caption, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var child = parent.AddChild(name);
        Rect(child, anchor, offset, size);
        // The button's own image is its face, so a press on it reaches the button.
        Panel(child, color, corner: size.Y / 2f);
        var button = child.AddComponent<Button>();
        Text(child, name + "Caption", caption, 28, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, size, bold: true);
        return button;
    }
}
