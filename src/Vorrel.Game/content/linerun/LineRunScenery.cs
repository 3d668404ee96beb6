/*
 * Draws the runner's ground strip in code and keeps it, so asking again for the same length and
 * depth returns the same sprite. The lock stays held while a missing strip is drawn, so two
 * threads wanting one size can't both draw it and collide on the Add.
 */
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>The ground and backdrop looks of the runner, drawn once.</summary>
internal static class LineRunScenery
{
    private const float GroundPixelsPerUnit = 32f;
    private static readonly Color Dirt = Color.FromHex("#9A6A3A");
    private static readonly Color DirtDark = Color.FromHex("#7B5230");
    private static readonly Color GrassLight = Color.FromHex("#7ED957");
    private static readonly Dictionary<(float, float), Sprite> Grounds = [];

    /// <summary>A strip of grass over dirt with tufts and stones, so the ground visibly streams by.</summary>
    public static Sprite Ground(float length, float depth)
    {
        lock (Grounds)
        {
            if (!Grounds.TryGetValue((length, depth), out var sprite))
            {
                sprite = DrawGround(length, depth);
                Grounds.Add((length, depth), sprite);
            }

            return sprite;
        }
    }

    private static Sprite DrawGround(float length, float depth)
    {
        int w = (int)(length * GroundPixelsPerUnit);
        int h = (int)(depth * GroundPixelsPerUnit);
        var b = new SpriteBuilder($"lr-ground-{w}x{h}", w, h, GroundPixelsPerUnit);
        b.Gradient(new Rect(0, 0, w, h), Dirt, DirtDark);
        // Integer division numbers the stones: rows cycle through y 30, 39 and 48 and radii
        // through 4 and 6, so the pattern repeats every six stones, or 288 pixels.
        for (int x = 0; x < w; x += 48)
        {
            b.Circle(new System.Numerics.Vector2(x + 20, 30 + ((x / 48) % 3 * 9)), 4f + ((x / 48) % 2 * 2), DirtDark);
        }

        // Grass goes over the finished dirt; tufts start at 13, one pixel inside its edge, so no
        // gap shows.
        b.Gradient(new Rect(0, 0, w, 14), GrassLight, Palette.Grass);
        for (int x = 0; x < w; x += 32)
        {
            b.Polygon(Palette.Grass, new(x, 13), new(x + 10, 13), new(x + 5, 20));
            b.Line(new(x + 16, 12), new(x + 16, 22), 3f, DirtDark);
        }

        return b.Line(new(0, 1), new(w, 1), 3f, Palette.Outline).Build();
    }
}
