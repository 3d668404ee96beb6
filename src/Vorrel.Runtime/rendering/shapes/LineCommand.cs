using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>A straight stroke with round ends.</summary>
public sealed record LineCommand(Vector2 From, Vector2 To, float Width, Color Color) : ShapeCommand;
