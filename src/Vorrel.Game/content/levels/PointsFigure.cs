using System.Globalization;
using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>
/// Shows the points the burst box earned ("+20" on a doubling ball); a box that earned none floats nothing.
/// One sprite per figure, drawn the first time that figure is needed.
/// </summary>
public sealed class PointsFigure : Behaviour
{
    private static readonly Dictionary<int, Sprite> Sprites = [];

    protected override void OnFirstFrame()
    {
        int points = Transform.Parent?.GameObject.GetComponent<ExplosionController>()?.points ?? 0;
        if (points <= 0)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.Require<SpriteRenderer>().Sprite = SpriteFor(points);
    }

    public static Sprite SpriteFor(int points)
    {
        lock (Sprites)
        {
            if (!Sprites.TryGetValue(points, out var sprite))
            {
                string text = "+" + points.ToString(CultureInfo.InvariantCulture);
                int width = Math.Max(128, 32 + (text.Length * 30));
                sprite = new SpriteBuilder("points" + text, width, 64, 40f)
                    .Text(text, new Vector2((width / 2f) + 2f, 35f), 48, Palette.Outline, bold: true)
                    .Text(text, new Vector2(width / 2f, 32f), 48, Palette.Coin, bold: true)
                    .Build();
                Sprites.Add(points, sprite);
            }

            return sprite;
        }
    }
}
