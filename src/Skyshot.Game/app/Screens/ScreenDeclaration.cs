using Skyshot.Platform;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Everything the game needs to know of one screen, declared beside its builder: its name and template,
/// the wave, place and layer it is loaded in, how <c>--open</c> reaches it and whether its script's texts
/// are redrawn when the language changes.
/// </summary>
public sealed record ScreenDeclaration(string Name, Func<Transform?, GameObject> Build)
{
    /// <summary>The template's address; screens live under the UI folder unless they say otherwise.</summary>
    public string Address { get; init; } = ScreenAddresses.Ui(Name);

    public ScreenWave Wave { get; init; }

    /// <summary>The screen's place in its wave; screens under one layer stack in this order.</summary>
    public int Place { get; init; }

    /// <summary>0 (the main screen) to 4 (prompts, always on top).</summary>
    public int Layer { get; init; }

    /// <summary>How <c>--open NAME</c> opens it; null when it cannot be opened by name.</summary>
    public ScreenOpening? Opening { get; init; }

    /// <summary>The script builds texts (names, descriptions) that a language switch must redraw while the screen is open.</summary>
    public bool RedrawsOnLanguageSwitch { get; init; }
}
