namespace Vorrel.Runtime;

/// <summary>
/// When a headless sound stops counting as playing, in unscaled time. A type of this assembly rather than a bare
/// float, so that the dictionary holding them is precompiled with the assembly instead of compiled at a process's
/// first sound.
/// </summary>
internal readonly record struct SoundEnd(float At);
