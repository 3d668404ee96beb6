namespace Vorrel.Runtime;

/// <summary>
/// A sprite stretched over the object's rectangle and tinted by its colour; without a sprite, a plain
/// rounded rectangle in that colour. Images block the pointer unless told otherwise.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius of the plain rectangle drawn when there is no sprite.</summary>
    public float CornerRadius { get; set; } = 12f;

    /// <summary>Draws a soft shadow a few pixels below (buttons, popups).</summary>
    public bool Shadow { get; set; }

    public override bool BlocksPointer { get; set; } = true;
}
