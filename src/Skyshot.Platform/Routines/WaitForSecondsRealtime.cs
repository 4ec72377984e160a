namespace Skyshot.Platform;

/// <summary>Waits a number of seconds of unscaled time, so it runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : TimedWait(seconds, unscaled: true);
