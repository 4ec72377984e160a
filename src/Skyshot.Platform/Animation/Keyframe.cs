namespace Skyshot.Platform.Animation;

/// <summary>A value at a time; <see cref="Curve"/> eases the way to the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Curve Curve = default) where T : struct;
