using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Modes;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Core.Config;

/// <summary>
/// The tables the game reads, in load order. The bundler builds exactly these from data/tables and
/// refuses an authored table that is not listed here. Each table joins when its records exist.
/// </summary>
public static class ConfigTableCatalog
{
    public static IReadOnlyList<ConfigTable> All { get; } =
    [
        new StringKeyedConfigTable<LanguageDataSave, LanguageData>(ConfigDataManager.Language, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<SystemConfigDataSave, SystemConfigData>(ConfigDataManager.System, s => s.Dic, (s, d) => s.Dic = d),
        .. ModesConfigTables.ScoreTiers,
        .. RosterConfigTables.All,
        .. ModesConfigTables.Levels,
        new IntKeyedConfigTable<DailyTaskConfigDataSave, DailyTaskConfigData>(ConfigDataManager.DailyTask, s => s.Dic, (s, d) => s.Dic = d),
        .. EconomyConfigTables.All,
    ];

    public static ConfigTable? Find(string name) => All.FirstOrDefault(t => t.Name == name);
}
