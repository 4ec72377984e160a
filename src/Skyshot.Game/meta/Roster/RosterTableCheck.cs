/*
 * Pulls the five roster tables and the language table out of the config bundle, runs
 * RosterContentCheck over them and reports each problem it yields against the file of the table
 * that problem names.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Meta.Roster;

/// <summary>The hero, skill, rarity, level-up and hero style tables keep the roster's invariants (<see cref="RosterContentCheck"/>).</summary>
public static class RosterTableCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
        var skills = tables.Get<SkillConfigDataSave>(RosterTables.Skill);
        var rareInfos = tables.Get<RoleRareInfoConfigDataSave>(RosterTables.HeroRareInfo);
        var levelUps = tables.Get<RoleLevelUpConfigDataSave>(RosterTables.HeroLevelUp);
        var heroes = tables.Get<RoleConfigDataSave>(RosterTables.Hero);
        var styles = tables.Get<RoleStyleConfigDataSave>(RosterTables.HeroStyle);
        var language = tables.Get<LanguageDataSave>(ConfigDataManager.Language);
        // One missing table skips the whole check, and nothing is reported from here about it.
        if (skills == null || rareInfos == null || levelUps == null || heroes == null || styles == null || language == null)
        {
            return;
        }

        var roster = new RosterTables(skills.Dic, rareInfos.Dic, levelUps.Dic, heroes.Dic, styles.Dic);
        // The language table goes in as a callback, since RosterTables carries just the roster's
        // own five.
        foreach (var problem in RosterContentCheck.Check(roster, language.HasBothTexts))
        {
            tables.Report(tables.FileOf(problem.Table), 0, problem.Message);
        }
    }
}
