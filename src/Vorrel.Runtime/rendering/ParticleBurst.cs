namespace Vorrel.Runtime;

/// <summary>Emits <see cref="Count"/> particles at once, <see cref="Time"/> seconds into each play cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
