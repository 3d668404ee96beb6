namespace Vorrel.Runtime;

/// <summary>A rectangle with rounded corners (radius 0 for square), filled or outlined inside its bounds.</summary>
public sealed record RoundedRectCommand(Rect Bounds, float CornerRadius, Color Color, float OutlineWidth = 0f) : ShapeCommand;
