namespace Vorrel.Runtime;

/// <summary>
/// A rounded rectangle filled with a linear gradient from <paramref name="From"/> to <paramref name="To"/>,
/// top to bottom when <paramref name="Vertical"/>, else left to right.
/// </summary>
public sealed record GradientCommand(Rect Bounds, Color From, Color To, bool Vertical = true, float CornerRadius = 0f) : ShapeCommand;
