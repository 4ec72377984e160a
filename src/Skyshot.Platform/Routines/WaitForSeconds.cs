namespace Skyshot.Platform;

/// <summary>Waits a number of seconds of scaled game time (never ends while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : TimedWait(seconds, unscaled: false);
