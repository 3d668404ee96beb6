/*
 * Supplies the drawing vocabulary for flags as extension methods on SpriteBuilder. Flag creates
 * the builder, lets the caller's action paint on it, adds the outline and builds the sprite. The
 * other methods each add one or more shapes and return the same builder, so calls can be chained
 * and later shapes cover earlier ones. Colours are hex strings, parsed on each call.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Scoreboard;

/// <summary>The few strokes national flags are made of, on a 60×40 canvas with a thin dark outline.</summary>
internal static class FlagPainter
{
    /// <summary>
    /// Bands, columns, fields and crosses follow these sizes, but the callers write discs, stars
    /// and boxes as plain coordinates. Changing the canvas would leave those where they are.
    /// </summary>
    public const int Width = 60;
    public const int Height = 40;

    public static Sprite Flag(string country, Action<SpriteBuilder> paint)
    {
        var builder = new SpriteBuilder(country, Width, Height);
        paint(builder);
        // Drawn after the caller's painting so that no field or band can cover the outline.
        builder.RoundedRectOutline(new Rect(0, 0, Width, Height), 3f, Color.FromHex("#2A2118"), 1.5f);
        return builder.Build();
    }

    /// <summary>Equal bands from top to bottom.</summary>
    public static SpriteBuilder Bands(this SpriteBuilder builder, params string[] colors)
    {
        float band = (float)Height / colors.Length;
        for (int i = 0; i < colors.Length; i++)
        {
            // Each band is half a unit too tall, so no gap shows where two meet at a fraction:
            // three bands are 13.33 high and drawn 13.83. The next band covers the excess. With no
            // colours the loop does not run and nothing is drawn.
            builder.RoundedRect(new Rect(0, i * band, Width, band + 0.5f), 0f, Color.FromHex(colors[i]));
        }

        return builder;
    }

    /// <summary>Equal bands from left to right.</summary>
    public static SpriteBuilder Columns(this SpriteBuilder builder, params string[] colors)
    {
        float band = (float)Width / colors.Length;
        for (int i = 0; i < colors.Length; i++)
        {
            // The same half-unit overlap as in Bands, here to the right: three columns are 20 wide
            // and drawn 20.5.
            builder.RoundedRect(new Rect(i * band, 0, band + 0.5f, Height), 0f, Color.FromHex(colors[i]));
        }

        return builder;
    }

    public static SpriteBuilder Field(this SpriteBuilder builder, string color) =>
        builder.RoundedRect(new Rect(0, 0, Width, Height), 0f, Color.FromHex(color));

    public static SpriteBuilder Box(this SpriteBuilder builder, float x, float y, float width, float height, string color) =>
        builder.RoundedRect(new Rect(x, y, width, height), 0f, Color.FromHex(color));

    public static SpriteBuilder Disc(this SpriteBuilder builder, float x, float y, float radius, string color) =>
        builder.Circle(new Vector2(x, y), radius, Color.FromHex(color));

    /// <summary>A cross whose upright stands at <paramref name="x"/>; centred for Swiss-style, left of centre for Nordic.</summary>
    public static SpriteBuilder Cross(this SpriteBuilder builder, float x, float thickness, string color) =>
        builder.Box(x - (thickness / 2f), 0, thickness, Height, color).Box(0, (Height - thickness) / 2f, Width, thickness, color);

    /// <summary>A five-pointed star centred at (x, y).</summary>
    public static SpriteBuilder Star(this SpriteBuilder builder, float x, float y, float radius, string color)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Ten points, 36 degrees apart. The quarter turn back puts the first one straight
            // above the centre, since y runs downwards.
            float angle = (MathF.PI * i / 5f) - (MathF.PI / 2f);
            // Even points are tips and odd ones notches: a star of radius 10 has its notches 4.2
            // from the centre.
            float r = i % 2 == 0 ? radius : radius * 0.42f;
            points[i] = new Vector2(x + (r * MathF.Cos(angle)), y + (r * MathF.Sin(angle)));
        }

        return builder.Polygon(Color.FromHex(color), points);
    }

    public static SpriteBuilder LowerHalfDisc(this SpriteBuilder builder, float x, float y, float radius, string color)
    {
        var points = new Vector2[13];
        for (int i = 0; i < points.Length; i++)
        {
            // Twelve steps of 15 degrees from 0 to 180. The sine is never meaningfully below zero
            // and y runs downwards, so the arc hangs under the centre: for (30, 20) and radius 9
            // it goes from (39, 20) through (30, 29) to (21, 20), and the polygon closes along the
            // diameter.
            float angle = MathF.PI * i / (points.Length - 1);
            points[i] = new Vector2(x + (radius * MathF.Cos(angle)), y + (radius * MathF.Sin(angle)));
        }

        return builder.Polygon(Color.FromHex(color), points);
    }

    public static SpriteBuilder Stroke(this SpriteBuilder builder, float x1, float y1, float x2, float y2, float width, string color) =>
        builder.Line(new Vector2(x1, y1), new Vector2(x2, y2), width, Color.FromHex(color));

    public static SpriteBuilder Triangle(this SpriteBuilder builder, string color, float x1, float y1, float x2, float y2, float x3, float y3) =>
        builder.Polygon(Color.FromHex(color), new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(x3, y3));
}
