namespace Vorrel.Runtime;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>; no sprite draws nothing.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplied into the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Kept live but not drawn this frame (an animator's flash).</summary>
    public bool Hidden { get; set; }
}
