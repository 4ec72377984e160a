namespace Skyshot.Platform.Rendering;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into the emitter's cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
