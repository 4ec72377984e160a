namespace Skyshot.Platform;

/// <summary>
/// Where an engine's clocks stand: the game and unscaled times, the frame count, the time scale and the time
/// gathered towards the next physics step. An engine set to it steps its frames, physics and timers exactly
/// as the engine it was read from would have, float rounding included.
/// </summary>
public readonly record struct EngineTiming(float Time, float UnscaledTime, int FrameCount, float TimeScale, float FixedAccumulator);
