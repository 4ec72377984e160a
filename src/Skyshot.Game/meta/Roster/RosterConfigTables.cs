/*
 * Ties each roster table's name to its container and row types, with one delegate that reads the
 * container's Dic and one that replaces it. Code that walks the list can therefore handle the
 * tables alike, without knowing their types.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Config;

namespace Skyshot.Game.Meta.Roster;

/// <summary>The config tables of the roster, in load order, as the table catalogue lists them.</summary>
public static class RosterConfigTables
{
    /// <summary>
    /// Built once, when the class is initialized; the position of an entry is its place in the load
    /// order.
    /// </summary>
    public static IReadOnlyList<ConfigTable> All { get; } =
    [
        new IntKeyedConfigTable<SkillConfigDataSave, SkillConfigData>(ConfigDataManager.Skill, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<RoleRareInfoConfigDataSave, RoleRareInfoConfigData>(ConfigDataManager.HeroRareInfo, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<RoleLevelUpConfigDataSave, RoleLevelUpConfigData>(ConfigDataManager.HeroLevelUp, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<RoleConfigDataSave, RoleConfigData>(ConfigDataManager.Hero, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<RoleStyleConfigDataSave, RoleStyleConfigData>(RosterTables.HeroStyle, s => s.Dic, (s, d) => s.Dic = d),
    ];
}
