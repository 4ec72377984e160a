using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Core.Config;

/// <summary>
/// The tables the game reads, as the features declare them. The bundler builds exactly these from
/// data/tables and refuses an authored table that is not listed here.
/// </summary>
public static class ConfigTableCatalog
{
    public static IReadOnlyList<ConfigTable> All => GameFeatures.Declared.ConfigTables;

    public static ConfigTable? Find(string name) => All.FirstOrDefault(t => t.Name == name);
}
