/*
 * Paints the ribbon as a chain of overlapping circles, then the sparks if the look has any, and
 * the ball last so it covers the ribbon's head.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>A picture of each trail for the shop: its ribbon swept behind a ball, with its sparks.</summary>
public static class TrailSprites
{
    private const int Width = 120;
    private const int Height = 96;
    private const int Steps = 14;

    public static Sprite Picture(int trail)
    {
        var look = TrailLooks.Get(trail);
        var builder = new SpriteBuilder("shop-" + look.Name, Width, Height);
        var head = new Vector2(92, 40);
        float headWidth = 34f * look.WidthShare;
        float length = 40f + (look.Seconds * 60f);
        // Runs from tail to head so that the wider circles near the ball land on top. For trail 1
        // the length is 40 + 0.45 * 60 = 67, so the first circle lies at (25, 66) with the minimum
        // radius of 1.5.
        for (int i = Steps; i >= 1; i--)
        {
            float t = i / (float)Steps;
            var at = head + new Vector2(-length * t, 26f * t * t);
            builder.Circle(at, MathF.Max(1.5f, headWidth * (1f - t) / 2f), Color.Lerp(look.Head, look.Tail, t));
        }

        if (look.Sparkle is { } sparkle)
        {
            for (int i = 0; i < 6; i++)
            {
                // The half step keeps the six sparks off both ends, with t from 1/12 to 11/12;
                // they sit by turns 9 pixels above and below the ribbon's centre line.
                float t = (i + 0.5f) / 6f;
                var at = head + new Vector2(-length * t, (26f * t * t) + ((i % 2 == 0) ? -9f : 9f));
                builder.Circle(at, 3.5f - (t * 1.5f), sparkle);
            }
        }

        return builder.Circle(head, 15f, Palette.Outline).Circle(head, 12.5f, Color.FromHex("#D7F05A"))
            .Circle(head + new Vector2(-4f, -4f), 4f, Color.White.WithAlpha(0.5f)).Build();
    }
}
