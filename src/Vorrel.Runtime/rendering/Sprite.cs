using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// A picture described by shape commands in its own pixel space (origin top-left, y down). The window host
/// rasterises each instance once and caches the texture, so sprites never change after creation.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string name, int width, int height, float pixelsPerUnit, Vector2 pivot, ShapeCommand[] commands)
    {
        Name = name;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot;
        Commands = commands;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Sprite pixels per world unit: the sprite is <see cref="Width"/> / ppu units wide in the world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point the transform sits on, 0..1 of the size from the top-left (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Drawn in order, later over earlier.</summary>
    public IReadOnlyList<ShapeCommand> Commands { get; }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
