/*
 * Draws the pictures for icons that Build has no case of its own for. Build's fallback passes
 * DrawHomeIcon to Shape, which supplies an empty 64-pixel builder and turns the result into the
 * sprite that Get caches. In that square y grows downwards and later shapes cover earlier ones, so
 * coloured details come after the Ink they sit on.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>The icons of the home screens' buttons: arrows, settings, sharing and the social offers.</summary>
public static partial class UiIcons
{
    /// <summary>
    /// Adds shapes to the caller's builder and returns nothing; Shape builds the sprite afterwards.
    /// The switch has no default, so an icon without a case, such as None, adds no shapes and its
    /// sprite comes out empty.
    /// </summary>
    private static void DrawHomeIcon(UiIcon icon, SpriteBuilder b)
    {
        switch (icon)
        {
            case UiIcon.ArrowLeft:
                // The circle's radius of 5.5 is half the stroke width of 11, so it rounds off the
                // tip where the strokes meet at (20, 32).
                b.Line(P(42, 10), P(20, 32), 11, Ink).Line(P(20, 32), P(42, 54), 11, Ink).Circle(P(20, 32), 5.5f, Ink);
                break;
            case UiIcon.ArrowRight:
                b.Line(P(22, 10), P(44, 32), 11, Ink).Line(P(44, 32), P(22, 54), 11, Ink).Circle(P(44, 32), 5.5f, Ink);
                break;
            case UiIcon.Settings:
                Gear(b);
                break;
            case UiIcon.Trophy:
                b.Polygon(Ink, P(16, 10), P(48, 10), P(44, 30), P(32, 38), P(20, 30))
                    .CircleOutline(P(14, 20), 8, Ink, 4).CircleOutline(P(50, 20), 8, Ink, 4)
                    .RoundedRect(new Rect(28, 36, 8, 12), 2, Ink).RoundedRect(new Rect(18, 48, 28, 8), 3, Ink);
                break;
            case UiIcon.Gift:
                // The red ribbon spans y 18 to 56, from the lid's top to the box's bottom, and has
                // to follow both to show over them.
                b.RoundedRect(new Rect(10, 28, 44, 28), 4, Ink).RoundedRect(new Rect(6, 18, 52, 12), 4, Ink)
                    .RoundedRect(new Rect(29, 18, 6, 38), 1, Color.FromHex("#D8342C"))
                    .CircleOutline(P(24, 14), 6, Ink, 4).CircleOutline(P(40, 14), 6, Ink, 4);
                break;
            case UiIcon.Share:
                b.Line(P(18, 32), P(46, 16), 5, Ink).Line(P(18, 32), P(46, 48), 5, Ink)
                    .Circle(P(18, 32), 9, Ink).Circle(P(46, 16), 9, Ink).Circle(P(46, 48), 9, Ink);
                break;
            case UiIcon.Info:
                b.CircleOutline(P(32, 32), 24, Ink, 5).Circle(P(32, 19), 4.5f, Ink).RoundedRect(new Rect(28, 27, 8, 22), 3, Ink);
                break;
            case UiIcon.SoundOn:
                Speaker(b);
                b.RoundedRect(new Rect(40, 24, 5, 16), 2, Ink).RoundedRect(new Rect(50, 16, 5, 32), 2, Ink);
                break;
            case UiIcon.SoundOff:
                Speaker(b);
                b.Line(P(40, 22), P(58, 42), 6, Ink).Line(P(58, 22), P(40, 42), 6, Ink);
                break;
            case UiIcon.MusicOn or UiIcon.MusicOff:
                b.Circle(P(20, 48), 9, Ink).Circle(P(46, 42), 9, Ink)
                    .Line(P(27, 48), P(27, 14), 5, Ink).Line(P(53, 42), P(53, 8), 5, Ink).Line(P(27, 15), P(53, 9), 7, Ink);
                // Both icons share the notes above; the red stroke is added last, for MusicOff
                // alone, so that it crosses over them.
                if (icon == UiIcon.MusicOff)
                {
                    b.Line(P(8, 8), P(58, 58), 6, Color.FromHex("#E0443A"));
                }

                break;
            case UiIcon.Heart:
                b.Circle(P(22, 24), 13, Ink).Circle(P(42, 24), 13, Ink).Polygon(Ink, P(10, 30), P(54, 30), P(32, 56));
                break;
            case UiIcon.Bell:
                b.Polygon(Ink, P(32, 8), P(46, 18), P(48, 40), P(56, 48), P(8, 48), P(16, 40), P(18, 18)).Circle(P(32, 54), 6, Ink);
                break;
            case UiIcon.Camera:
                b.RoundedRect(new Rect(6, 18, 52, 36), 6, Ink).RoundedRect(new Rect(22, 10, 20, 10), 3, Ink)
                    .Circle(P(32, 36), 12, Color.FromHex("#19B3A6")).Circle(P(32, 36), 7, Ink);
                break;
            case UiIcon.Globe:
                b.CircleOutline(P(32, 32), 24, Ink, 5).Line(P(8, 32), P(56, 32), 4, Ink).Line(P(32, 8), P(32, 56), 4, Ink)
                    .CircleOutline(P(32, 32), 12, Ink, 4);
                break;
            case UiIcon.Shield:
                b.Polygon(Ink, P(32, 6), P(54, 14), P(50, 40), P(32, 58), P(14, 40), P(10, 14))
                    .Line(P(22, 32), P(30, 40), 6, Color.FromHex("#19B3A6")).Line(P(30, 40), P(44, 24), 6, Color.FromHex("#19B3A6"));
                break;
            case UiIcon.Chat:
                b.RoundedRect(new Rect(6, 10, 52, 36), 12, Ink).Polygon(Ink, P(16, 40), P(30, 44), P(12, 58))
                    .Circle(P(20, 28), 4, Color.FromHex("#19B3A6")).Circle(P(32, 28), 4, Color.FromHex("#19B3A6"))
                    .Circle(P(44, 28), 4, Color.FromHex("#19B3A6"));
                break;
        }
    }

    /// <summary>
    /// Keeps to x 6 to 34, leaving the right of the square to the caller: SoundOn puts two bars
    /// there, SoundOff a cross.
    /// </summary>
    private static void Speaker(SpriteBuilder b) =>
        b.RoundedRect(new Rect(6, 22, 14, 20), 3, Ink).Polygon(Ink, P(16, 22), P(34, 8), P(34, 56), P(16, 42));

    private static void Gear(SpriteBuilder b)
    {
        for (int tooth = 0; tooth < 8; tooth++)
        {
            // Eight teeth stand 45 degrees apart: tooth 1 points along (0.71, 0.71) and runs from
            // about (42, 42) to (51, 51).
            float angle = tooth * MathF.PI / 4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            b.Line(P(32, 32) + (direction * 14f), P(32, 32) + (direction * 27f), 10, Ink);
        }

        // The disc's radius of 20 covers the teeth's inner ends at 14, joining them to the hub.
        // The hole is painted in a fixed colour, not cut out, so it must come last.
        b.Circle(P(32, 32), 20, Ink).Circle(P(32, 32), 8, Color.FromHex("#19B3A6"));
    }
}
