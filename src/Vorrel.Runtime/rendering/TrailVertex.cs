using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>One vertex of a trail as the host draws it: world position, width in world units and colour.</summary>
public readonly record struct TrailVertex(Vector2 Position, float Width, Color Color);
