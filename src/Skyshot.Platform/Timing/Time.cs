/*
 * Forwards each read to the clock of whichever engine is current at that moment, so nothing is
 * cached here; timeScale alone can also be written.
 */
namespace Skyshot.Platform;

/// <summary>Game-code view of the current engine's clock.</summary>
public static class Time
{
#pragma warning disable IDE1006 // the game reads these under their conventional lower-case names
    public static float deltaTime => Engine.Current.Clock.DeltaTime;
    public static float unscaledDeltaTime => Engine.Current.Clock.UnscaledDeltaTime;
    public static float time => Engine.Current.Clock.Time;
    public static float unscaledTime => Engine.Current.Clock.UnscaledTime;
    public static int frameCount => Engine.Current.Clock.FrameCount;
    /// <summary>
    /// Comes from the Clock type rather than from an engine's clock, so this read does not go
    /// through Engine.Current.
    /// </summary>
    public static float fixedDeltaTime => Clock.FixedStep;

    public static float timeScale
    {
        get => Engine.Current.Clock.TimeScale;
        set => Engine.Current.Clock.TimeScale = value;
    }
#pragma warning restore IDE1006
}
