using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>Buttons in the three styles: a rounded face, an icon drawn from code and an optional caption.</summary>
public static class UiButtons
{
    public static Color Fill(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => Palette.Secondary,
        ButtonStyle.Danger => Palette.Danger,
        _ => Palette.Primary,
    };

    /// <summary>A button with a caption and an optional icon on its left.</summary>
    public static Button Text(GameObject parent, string name, string caption, ButtonStyle style, UiIcon icon,
        Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var button = Face(parent, name, style, anchor, offset, size, onClick);
        float iconSize = MathF.Min(size.Y - 16f, 40f);
        float textLeft = 0f;
        if (icon != UiIcon.None)
        {
            UiKit.Icon(button.GameObject, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(12f + (iconSize / 2f), 0f), iconSize);
            textLeft = iconSize + 12f;
        }

        UiKit.Figure(button.GameObject, "Text", caption, TypeSize.Body, UiKit.Center, new Vector2(textLeft / 2f, 0f),
            new Vector2(size.X - textLeft - 16f, size.Y), Color.White);
        return button;
    }

    /// <summary>Makes <paramref name="button"/> the one Escape clicks while no popup is open (a back or pause button).</summary>
    public static Button OnEscape(Button button)
    {
        button.IsEscapeTarget = true;
        return button;
    }

    /// <summary>A square button showing only an icon.</summary>
    public static Button Round(GameObject parent, string name, UiIcon icon, ButtonStyle style, Vector2 anchor, Vector2 offset,
        float size, Action onClick)
    {
        var button = Face(parent, name, style, anchor, offset, new Vector2(size, size), onClick);
        UiKit.Icon(button.GameObject, "Icon", icon, UiKit.Center, Vector2.Zero, size * 0.6f);
        return button;
    }

    private static Button Face(GameObject parent, string name, ButtonStyle style, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var root = UiKit.Group(parent, name, anchor, offset, size);
        var face = root.AddComponent<Image>();
        face.Color = Fill(style);
        face.Shadow = true;
        var button = root.AddComponent<Button>();
        button.SetClick(onClick);
        return button;
    }
}
