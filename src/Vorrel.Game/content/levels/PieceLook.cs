namespace Vorrel.Game.Content.Levels;

/// <summary>
/// A piece's look at one size in pixels, the key of its drawn sprite. A type of this assembly rather than a tuple,
/// so that the dictionary keyed by it is precompiled with the assembly instead of compiled at the first level.
/// </summary>
internal readonly record struct PieceLook(string Look, int Width, int Height);
