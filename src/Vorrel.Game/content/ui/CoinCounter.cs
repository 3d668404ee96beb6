using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>A pill with a coin icon and the balance beside it; returns the label that shows the figure.</summary>
public static class CoinCounter
{
    public static Label Create(GameObject parent, string name, Vector2 anchor, Vector2 offset, float width = 200f)
    {
        var pill = UiKit.Panel(parent, name, anchor, offset, new Vector2(width, 52f), Palette.HudPill, shadow: false);
        pill.CornerRadius = 26f;
        UiKit.Icon(pill.GameObject, "CoinIcon", UiIcon.Coin, new Vector2(0f, 0.5f), new Vector2(28f, 0f), 44f);
        return UiKit.Figure(pill.GameObject, "Value", "0", TypeSize.Body, UiKit.Center, new Vector2(24f, 0f),
            new Vector2(width - 64f, 48f), Palette.Coin, TextAlignment.Left);
    }
}
