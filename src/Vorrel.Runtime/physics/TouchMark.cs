namespace Vorrel.Runtime;

/// <summary>A collider touched in a physics step, as the collider of the pair with the higher id remembers it.</summary>
internal readonly record struct TouchMark(Collider Other, long Step);
