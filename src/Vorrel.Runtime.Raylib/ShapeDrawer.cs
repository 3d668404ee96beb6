/*
 * Turns sprite shape commands into raylib draw calls on whatever target is current. Draw picks a
 * helper by command type, and each helper multiplies positions, widths and radii by k, while
 * angles and colours stay as they are. Text goes through the shared TextPainter and gradients
 * through GradientFill; the other shapes are drawn here.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>Draws one sprite shape command, its pixel coordinates multiplied by a supersampling factor.</summary>
internal sealed class ShapeDrawer(TextPainter text)
{
    private const int CornerSegments = 12;
    private const int CircleSegments = 96;

    public void Draw(ShapeCommand command, float k)
    {
        // A command type without a case draws nothing. A new shape needs a case here and one in
        // SpriteKey.Of, which throws on types it does not know.
        switch (command)
        {
            case CircleCommand circle:
                DrawCircleShape(circle, k);
                break;
            case RoundedRectCommand rounded:
                DrawRounded(rounded, k);
                break;
            case PolygonCommand polygon:
                DrawPolygon(polygon, k);
                break;
            case LineCommand line:
                DrawStroke(line.From * k, line.To * k, line.Width * k, ToRaylib(line.Color));
                break;
            case GradientCommand gradient:
                GradientFill.Draw(gradient, k);
                break;
            case StripesCommand stripes:
                DrawStripes(stripes, k);
                break;
            case TextCommand label:
                DrawText(label, k);
                break;
        }
    }

    private static void DrawCircleShape(CircleCommand circle, float k)
    {
        var color = ToRaylib(circle.Color);
        float radius = circle.Radius * k;
        if (circle.OutlineWidth > 0f)
        {
            // The ring grows inwards from the radius: radius 10 with outline 3 at k = 2 fills from
            // 14 to 20. An outline wider than the radius is clamped to a full disc.
            DrawRing(circle.Center * k, MathF.Max(radius - (circle.OutlineWidth * k), 0f), radius, 0f, 360f, CircleSegments, color);
        }
        else
        {
            DrawCircleSector(circle.Center * k, radius, 0f, 360f, CircleSegments, color);
        }
    }

    private static void DrawRounded(RoundedRectCommand shape, float k)
    {
        var bounds = Scaled(shape.Bounds, k);
        var color = ToRaylib(shape.Color);
        float radius = shape.CornerRadius * k;
        if (shape.OutlineWidth <= 0f)
        {
            DrawRectangleRounded(bounds, Roundness(bounds, radius), CornerSegments, color);
            return;
        }

        // raylib strokes outwards from the rectangle, so stroke an inset one to stay inside the bounds.
        float width = shape.OutlineWidth * k;
        var inset = new Rectangle(bounds.X + width, bounds.Y + width, bounds.Width - (2 * width), bounds.Height - (2 * width));
        // The inset corner loses the stroke width so that the outer edge gets the requested radius
        // back: radius 10 with width 4 strokes outwards from 6 to 10.
        DrawRectangleRoundedLinesEx(inset, Roundness(inset, MathF.Max(radius - width, 0f)), CornerSegments, width, color);
    }

    private static void DrawPolygon(PolygonCommand polygon, float k)
    {
        var color = ToRaylib(polygon.Color);
        var points = polygon.Points;
        if (polygon.OutlineWidth > 0f)
        {
            for (int i = 0; i < points.Length; i++)
            {
                // The modulo closes the outline, so with three points the last stroke runs from
                // point 2 to point 0. Strokes are centred on the edges, so half their width lies
                // outside the polygon.
                DrawStroke(points[i] * k, points[(i + 1) % points.Length] * k, polygon.OutlineWidth * k, color);
            }

            return;
        }

        // A fan from the first point fills the shape correctly only if every other point is
        // visible from it, as in a convex polygon. Fewer than three points draw nothing.
        for (int i = 1; i + 1 < points.Length; i++)
        {
            DrawTriangle(points[0] * k, points[i] * k, points[i + 1] * k, color);
        }
    }

    private static void DrawStripes(StripesCommand stripes, float k)
    {
        var bounds = Scaled(stripes.Bounds, k);
        // The bands are longer than the bounds and overhang them, so the scissor does the
        // trimming. raylib keeps one scissor area, not a stack, so ending this one also ends any
        // set by a caller.
        BeginScissorMode((int)bounds.X, (int)bounds.Y, (int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height));
        // The period must be above zero, or the loop below would not advance.
        float period = (stripes.StripeWidth + stripes.Gap) * k;
        // The diagonal is long enough to cover the bounds at any angle: 30 by 40 gives 50, so
        // offsets run from -25 up to 25.
        float reach = MathF.Sqrt((bounds.Width * bounds.Width) + (bounds.Height * bounds.Height));
        var centre = new Vector2(bounds.X + (bounds.Width / 2f), bounds.Y + (bounds.Height / 2f));
        float angle = stripes.AngleDegrees * MathF.PI / 180f;
        var across = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var color = ToRaylib(stripes.Color);
        for (float offset = -reach / 2f; offset < reach / 2f; offset += period)
        {
            var at = centre + (across * offset);
            var band = new Rectangle(at.X, at.Y, stripes.StripeWidth * k, reach);
            // The pivot is the middle of the band's left edge, so each band turns about its own
            // point on the line through the centre.
            DrawRectanglePro(band, new Vector2(0f, reach / 2f), stripes.AngleDegrees, color);
        }

        EndScissorMode();
    }

    private void DrawText(TextCommand label, float k)
    {
        int size = Math.Max(1, (int)MathF.Round(label.FontSize * k));
        // Measuring with the same size, weight and exact flag as the drawing is what keeps the
        // label centred.
        float width = text.Measure(label.Text, size, label.Bold, exact: true);
        var topLeft = (label.Center * k) - new Vector2(width / 2f, size / 2f);
        text.Draw(label.Text, topLeft, size, label.Bold, ToRaylib(label.Color), exact: true);
    }

    private static void DrawStroke(Vector2 from, Vector2 to, float width, Raylib_cs.Color color)
    {
        DrawLineEx(from, to, width, color);
        // Round caps fill the notches where two strokes meet at a corner.
        DrawCircleV(from, width / 2f, color);
        DrawCircleV(to, width / 2f, color);
    }

    private static Rectangle Scaled(Rect rect, float k) => new(rect.X * k, rect.Y * k, rect.Width * k, rect.Height * k);

    /// <summary>
    /// raylib takes roundness as a share of half the shorter side, so the pixel radius is
    /// converted: radius 10 in 100 by 40 gives 20 / 40 = 0.5. The floor of 1 avoids dividing by
    /// zero.
    /// </summary>
    private static float Roundness(Rectangle rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(MathF.Min(rect.Width, rect.Height), 1f), 0f, 1f);

    private static Raylib_cs.Color ToRaylib(Color color) => ColorConvert.ToRaylib(color);
}
