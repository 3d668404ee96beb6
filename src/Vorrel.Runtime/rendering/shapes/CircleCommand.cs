using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>A disc, or a ring of <paramref name="OutlineWidth"/> pixels inside the radius.</summary>
public sealed record CircleCommand(Vector2 Center, float Radius, Color Color, float OutlineWidth = 0f) : ShapeCommand;
