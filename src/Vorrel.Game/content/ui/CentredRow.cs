using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>
/// Keeps a row of pieces that share an anchor centred on it, with a fixed step between centres. Hidden pieces
/// give up their slot, so a row whose pieces come and go at run time never shows a gap or leans to one side.
/// </summary>
public sealed class CentredRow : Behaviour
{
    private UiRect[] items = [];
    private float spacing;

    public static void Arrange(GameObject host, float spacing, params GameObject[] items)
    {
        var row = host.AddComponent<CentredRow>();
        row.spacing = spacing;
        row.items = Array.ConvertAll(items, item => item.Require<UiRect>());
        row.Layout();
    }

    protected override void OnAfterFrame() => Layout();

    private void Layout()
    {
        int shown = 0;
        foreach (var item in items)
        {
            shown += item.GameObject.ActiveSelf ? 1 : 0;
        }

        float x = -spacing * (shown - 1) / 2f;
        foreach (var item in items)
        {
            if (item.GameObject.ActiveSelf)
            {
                item.AnchoredPosition = new Vector2(x, item.AnchoredPosition.Y);
                x += spacing;
            }
        }
    }
}
