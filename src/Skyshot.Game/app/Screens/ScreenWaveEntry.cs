namespace Skyshot.Game.App.Screens;

/// <summary>One screen of a loading wave: its template address and the layer it goes under (0 to 4).</summary>
public readonly record struct ScreenWaveEntry(string Address, int Layer);
