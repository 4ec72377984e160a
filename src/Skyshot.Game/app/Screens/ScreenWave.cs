namespace Skyshot.Game.App.Screens;

/// <summary>When the screen manager instantiates a screen; <see cref="None"/> for screens another screen or flow builds.</summary>
public enum ScreenWave
{
    None,

    /// <summary>Waited for by the loading routine before the scripts run.</summary>
    First,

    /// <summary>Drives the loading bar (with the main screen's own pages).</summary>
    Main,

    /// <summary>Loaded once the loading screen is gone; not counted.</summary>
    Background,
}
