/*
 * Scales a gradient command by k and paints it in one of two ways: square corners take a single
 * raylib gradient call, while rounded ones are built from one-pixel bands, each shortened at both
 * ends by CornerInset.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// A linear gradient inside a rounded rectangle, drawn as one-pixel bands across the gradient so the
/// rounded corners cut each band to its width there.
/// </summary>
internal static class GradientFill
{
    public static void Draw(GradientCommand shape, float k)
    {
        var bounds = new Rectangle(shape.Bounds.X * k, shape.Bounds.Y * k, shape.Bounds.Width * k, shape.Bounds.Height * k);
        // Capped at half the shorter side so opposite corners cannot overlap: a 40 by 20 shape
        // asking for 15 gets 10.
        float radius = MathF.Min(shape.CornerRadius * k, MathF.Min(bounds.Width, bounds.Height) / 2f);
        if (radius <= 0f)
        {
            var from = ColorConvert.ToRaylib(shape.From);
            var to = ColorConvert.ToRaylib(shape.To);
            if (shape.Vertical)
            {
                // raylib takes whole pixels here, so the position is truncated and the size
                // rounded up: a width of 20.2 becomes 21.
                DrawRectangleGradientV((int)bounds.X, (int)bounds.Y, (int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height), from, to);
            }
            else
            {
                DrawRectangleGradientH((int)bounds.X, (int)bounds.Y, (int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height), from, to);
            }

            return;
        }

        float length = shape.Vertical ? bounds.Height : bounds.Width;
        float breadth = shape.Vertical ? bounds.Width : bounds.Height;
        for (float along = 0f; along < length; along++)
        {
            // Inset and colour are both sampled at the band's middle, hence the half pixel.
            float inset = CornerInset(along + 0.5f, length, radius);
            var color = ColorConvert.ToRaylib(Color.Lerp(shape.From, shape.To, (along + 0.5f) / length));
            var band = shape.Vertical
                ? new Rectangle(bounds.X + inset, bounds.Y + along, breadth - (2 * inset), 1f)
                : new Rectangle(bounds.X + along, bounds.Y + inset, 1f, breadth - (2 * inset));
            DrawRectangleRec(band, color);
        }
    }

    /// <summary>How far a rounded corner cuts into the band at <paramref name="along"/>.</summary>
    private static float CornerInset(float along, float length, float radius)
    {
        float fromEnd = MathF.Min(along, length - along);
        if (fromEnd >= radius)
        {
            return 0f;
        }

        // Pythagoras on the corner's circle: with radius 10 and fromEnd 0.5, dy is 9.5, the
        // half-chord about 3.1 and the inset about 6.9.
        float dy = radius - fromEnd;
        return radius - MathF.Sqrt((radius * radius) - (dy * dy));
    }
}
