using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>
/// Builds the game's widgets in one look: canvases, panels, labels in the three type sizes and icons.
/// Positions are reference pixels from an anchor of the parent (0..1, from the top-left).
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var root = scene.CreateObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty UI object: a rectangle to lay children out in.</summary>
    public static GameObject Group(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var group = parent.AddChild(name);
        group.AddComponent<UiRect>().Place(anchor, offset, size);
        return group;
    }

    /// <summary>A rounded panel in <paramref name="color"/>, with the soft shadow of raised pieces.</summary>
    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, bool shadow = true)
    {
        var panel = Group(parent, name, anchor, offset, size).AddComponent<Image>();
        panel.Color = color;
        panel.Shadow = shadow;
        return panel;
    }

    public static Label Label(GameObject parent, string name, string text, TypeSize size, Vector2 anchor, Vector2 offset,
        Vector2 box, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Group(parent, name, anchor, offset, box).AddComponent<Label>();
        label.Text = text;
        label.FontSize = (float)size;
        label.Bold = size == TypeSize.Title;
        label.Display = size == TypeSize.Title;
        label.Alignment = alignment;
        label.Color = color ?? Palette.Ink;
        return label;
    }

    /// <summary>A label for figures: bold, so numbers read at a glance.</summary>
    public static Label Figure(GameObject parent, string name, string text, TypeSize size, Vector2 anchor, Vector2 offset,
        Vector2 box, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Label(parent, name, text, size, anchor, offset, box, color, alignment);
        label.Bold = true;
        return label;
    }

    /// <summary>An icon that lets the pointer through to what lies below.</summary>
    public static Image Icon(GameObject parent, string name, UiIcon icon, Vector2 anchor, Vector2 offset, float size) =>
        Picture(parent, name, UiIcons.Get(icon), anchor, offset, size);

    public static Image Picture(GameObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 offset, float size)
    {
        var image = Group(parent, name, anchor, offset, new Vector2(size, size)).AddComponent<Image>();
        image.Sprite = sprite;
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>Hides <paramref name="target"/> now; screens build popups and panels hidden and show them later.</summary>
    public static T Hidden<T>(T target) where T : Component
    {
        target.GameObject.SetActive(false);
        return target;
    }
}
