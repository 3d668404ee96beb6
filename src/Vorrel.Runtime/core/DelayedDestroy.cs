namespace Vorrel.Runtime;

/// <summary>
/// An object to destroy once the game time reaches <see cref="At"/>. A type of this assembly rather than a tuple, so
/// that the list holding them is precompiled with the assembly instead of compiled at a process's first use.
/// </summary>
internal readonly record struct DelayedDestroy(float At, GameObject Target);
