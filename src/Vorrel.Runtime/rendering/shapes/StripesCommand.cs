namespace Vorrel.Runtime;

/// <summary>
/// Parallel bands of <paramref name="Color"/>, <paramref name="StripeWidth"/> wide with <paramref name="Gap"/>
/// between them, tilted by <paramref name="AngleDegrees"/> and clipped to <paramref name="Bounds"/>.
/// </summary>
public sealed record StripesCommand(Rect Bounds, Color Color, float StripeWidth, float Gap, float AngleDegrees = 45f) : ShapeCommand;
