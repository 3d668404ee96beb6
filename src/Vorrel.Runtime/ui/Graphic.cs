namespace Vorrel.Runtime;

/// <summary>Something a UI object shows: a colour, and whether it stops the pointer from reaching what lies below.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Kept live but not drawn (an animator's flash).</summary>
    public bool Hidden { get; set; }

    /// <summary>A press on it goes nowhere else: not to widgets below, not to the world.</summary>
    public abstract bool BlocksPointer { get; set; }
}
