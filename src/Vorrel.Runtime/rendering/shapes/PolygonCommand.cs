using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>A convex polygon through <paramref name="Points"/> in order, filled or outlined.</summary>
public sealed record PolygonCommand(Vector2[] Points, Color Color, float OutlineWidth = 0f) : ShapeCommand;
