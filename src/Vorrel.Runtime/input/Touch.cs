using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>A touch emulated from the pointer: position in screen reference pixels and its phase.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);
