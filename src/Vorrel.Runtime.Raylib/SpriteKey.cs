/*
 * Serialises a sprite into a flat byte sequence for use as a cache key. Of writes the version and
 * size, then each command as a tag byte followed by its values, and last the font stamp; the Write
 * overloads break points, rectangles and colours into their components. Nothing reads the bytes
 * back here, so what matters is that the order is fixed and that every value affecting the pixels
 * is included. Changing the order or a tag changes the keys.
 */
using System.Numerics;
using System.Text;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Everything a sprite's pixels are made from, as bytes: its size, every shape command with its values, the
/// faces its text is drawn in and the version of the rasteriser. Two sprites with the same key rasterise
/// to the same pixels, so the key names their cached picture.
/// </summary>
internal static class SpriteKey
{
    /// <summary>Raise it whenever rasterising changes, so pictures cached by an older game are made again.</summary>
    private const int RasterizerVersion = 1;

    /// <param name="sprite">The sprite.</param>
    /// <param name="faces">Identifies the font files text is drawn with (see <see cref="FontLibrary.FacesStamp"/>).</param>
    public static byte[] Of(Sprite sprite, ulong faces)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, Encoding.UTF8);
        writer.Write(RasterizerVersion);
        writer.Write(sprite.Width);
        writer.Write(sprite.Height);
        // The sprite's name is left out, so sprites that look alike under different names share
        // one key.
        bool hasText = false;
        // Commands are written in list order, so the same shapes stacked differently give a
        // different key.
        foreach (var command in sprite.Commands)
        {
            // The tag says which values follow. Without it, two different shapes whose values
            // happen to match byte for byte could give the same key, so each tag must stay unique.
            switch (command)
            {
                case CircleCommand circle:
                    writer.Write((byte)1);
                    Write(writer, circle.Center);
                    writer.Write(circle.Radius);
                    Write(writer, circle.Color);
                    writer.Write(circle.OutlineWidth);
                    break;
                case GradientCommand gradient:
                    writer.Write((byte)2);
                    Write(writer, gradient.Bounds);
                    Write(writer, gradient.From);
                    Write(writer, gradient.To);
                    writer.Write(gradient.Vertical);
                    writer.Write(gradient.CornerRadius);
                    break;
                case LineCommand line:
                    writer.Write((byte)3);
                    Write(writer, line.From);
                    Write(writer, line.To);
                    writer.Write(line.Width);
                    Write(writer, line.Color);
                    break;
                case PolygonCommand polygon:
                    writer.Write((byte)4);
                    // The count marks where the points end and the colour begins: a triangle
                    // writes 3, then 24 bytes of coordinates.
                    writer.Write(polygon.Points.Length);
                    foreach (var point in polygon.Points)
                    {
                        Write(writer, point);
                    }

                    Write(writer, polygon.Color);
                    writer.Write(polygon.OutlineWidth);
                    break;
                case RoundedRectCommand rect:
                    writer.Write((byte)5);
                    Write(writer, rect.Bounds);
                    writer.Write(rect.CornerRadius);
                    Write(writer, rect.Color);
                    writer.Write(rect.OutlineWidth);
                    break;
                case StripesCommand stripes:
                    writer.Write((byte)6);
                    Write(writer, stripes.Bounds);
                    Write(writer, stripes.Color);
                    writer.Write(stripes.StripeWidth);
                    writer.Write(stripes.Gap);
                    writer.Write(stripes.AngleDegrees);
                    break;
                case TextCommand text:
                    writer.Write((byte)7);
                    // BinaryWriter puts the length before a string, so the text cannot run into
                    // the values after it.
                    writer.Write(text.Text);
                    Write(writer, text.Center);
                    writer.Write(text.FontSize);
                    Write(writer, text.Color);
                    writer.Write(text.Bold);
                    hasText = true;
                    break;
                default:
                    // Failing is deliberate: skipping an unknown shape would give sprites that
                    // differ only in that shape the same key, and one would be shown with the
                    // other's picture.
                    throw new NotSupportedException($"Sprite '{sprite.Name}' has a shape the cache cannot describe: {command.GetType().Name}.");
            }
        }

        // The stamp counts only when text is drawn, so changing fonts leaves the keys of text-free
        // sprites alone. The zero keeps the layout the same in both cases.
        writer.Write(hasText ? faces : 0UL);
        // Flushing first makes sure the copy below holds everything written.
        writer.Flush();
        return bytes.ToArray();
    }

    /// <summary>
    /// Components are written at full precision without rounding, so even a tiny move of a point
    /// makes a new key.
    /// </summary>
    private static void Write(BinaryWriter writer, Vector2 point)
    {
        writer.Write(point.X);
        writer.Write(point.Y);
    }

    private static void Write(BinaryWriter writer, Rect rect)
    {
        writer.Write(rect.X);
        writer.Write(rect.Y);
        writer.Write(rect.Width);
        writer.Write(rect.Height);
    }

    /// <summary>
    /// Alpha is part of the key too, so two shapes that differ only in opacity are kept apart.
    /// </summary>
    private static void Write(BinaryWriter writer, Color color)
    {
        writer.Write(color.R);
        writer.Write(color.G);
        writer.Write(color.B);
        writer.Write(color.A);
    }
}
