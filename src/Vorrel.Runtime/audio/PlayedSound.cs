namespace Vorrel.Runtime;

/// <summary>One sound a recording backend was asked to play: clip, volume, source object and unscaled time.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, string Source, float Time, bool Loop, bool OneShot);
