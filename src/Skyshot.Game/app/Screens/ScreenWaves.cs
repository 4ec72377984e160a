namespace Skyshot.Game.App.Screens;

/// <summary>The three waves in which the screen manager instantiates the declared screens, in their order.</summary>
public static class ScreenWaves
{
    /// <summary>Waited for by the loading routine before the scripts run.</summary>
    public static IReadOnlyList<ScreenWaveEntry> First => ScreenRegistry.Wave(ScreenWave.First);

    /// <summary>Drives the loading bar (with the main screen's own pages).</summary>
    public static IReadOnlyList<ScreenWaveEntry> Main => ScreenRegistry.Wave(ScreenWave.Main);

    /// <summary>Loaded in the background once the loading screen is gone; not counted.</summary>
    public static IReadOnlyList<ScreenWaveEntry> Background => ScreenRegistry.Wave(ScreenWave.Background);
}
