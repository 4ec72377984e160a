namespace Skyshot.Game.App.Screens;

/// <summary>
/// The screens the content declared (<see cref="Declare"/>, before the first scene loads); the loading waves,
/// <c>--open</c> and the language-switch redraw read them. Two screens of one name, two on one place of a
/// wave or a layer that does not exist is a programming error and throws when they are declared.
/// </summary>
public static class ScreenRegistry
{
    private static IReadOnlyList<ScreenDeclaration> _screens = [];
    private static Dictionary<string, ScreenDeclaration> _byName = new(StringComparer.Ordinal);
    private static Dictionary<ScreenWave, ScreenWaveEntry[]> _waves = [];

    public static IReadOnlyList<ScreenDeclaration> All => _screens;

    /// <summary>Replaces the declared screens; declaring the same set again changes nothing.</summary>
    public static void Declare(IEnumerable<ScreenDeclaration> screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        var list = screens.ToList();
        var byName = new Dictionary<string, ScreenDeclaration>(StringComparer.Ordinal);
        var places = new Dictionary<(ScreenWave, int), string>();
        foreach (var screen in list)
        {
            if (!byName.TryAdd(screen.Name, screen))
            {
                throw new InvalidOperationException($"the screen \"{screen.Name}\" is declared twice");
            }

            if (screen.Layer is < 0 or >= UIManager.LayerCount)
            {
                throw new InvalidOperationException($"the screen \"{screen.Name}\" goes under layer {screen.Layer}, which does not exist");
            }

            if (screen.Wave != ScreenWave.None && !places.TryAdd((screen.Wave, screen.Place), screen.Name))
            {
                throw new InvalidOperationException(
                    $"place {screen.Place} of the {screen.Wave} wave is claimed twice: by {places[(screen.Wave, screen.Place)]} and by {screen.Name}");
            }
        }

        list.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        _screens = list;
        _byName = byName;
        _waves = list.Where(s => s.Wave != ScreenWave.None).GroupBy(s => s.Wave)
            .ToDictionary(g => g.Key, g => g.OrderBy(s => s.Place).Select(s => new ScreenWaveEntry(s.Address, s.Layer)).ToArray());
    }

    public static ScreenDeclaration? Named(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The screens of one wave in their places.</summary>
    public static IReadOnlyList<ScreenWaveEntry> Wave(ScreenWave wave) => _waves.GetValueOrDefault(wave) ?? [];
}
