/*
 * Tests the values and cross-references of the game mode tables and hands every problem found to
 * the config bundle builder as a report, so one bad row does not hide the next. Check starts with
 * the system values, which need only the system table, then gathers the mode and roster tables
 * into one ModesTables. ModesContentCheck judges that set, and its findings are reported here
 * against the file of the table each one names.
 */
using System.Globalization;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Modes;

/// <summary>The ladder, PvE, event and score-tier tables keep the invariants of <see cref="ModesContentCheck"/>; the season length and the PvE chest's keys are above 0.</summary>
public static class ModesTableCheck
{
    private static readonly int[] PositiveSystemKeys = [PvpScoreRewardDataManager.DurationSystemKey, 8];

    public static void Check(ConfigBundleBuilder tables)
    {
        // Runs before the null test below, so the system values are still checked when a mode
        // table is missing.
        CheckSystemKeys(tables);
        var pvpLevels = tables.Get<PvpLevelConfigDataSave>(PvpDataManager.LevelTableName);
        var pvpHeroes = tables.Get<PvpHeroConfigDataSave>(PvpDataManager.HeroTableName);
        var pveLevels = tables.Get<PveLevelConfigDataSave>(PveDataManager.TableName);
        var activeLevels = tables.Get<ActiveConfigDataSave>(ActiveDataManager.LevelTableName);
        var activeHeroes = tables.Get<ActionHeroConfigDataSave>(ActiveDataManager.HeroTableName);
        var activeRewards = tables.Get<ActiveRewardConfigDataSave>(ActiveRewardDataManager.TableName);
        var scoreTiers = tables.Get<PvpScoreRewardConfigDataSave>(PvpScoreRewardDataManager.TableName);
        var heroes = tables.Get<RoleConfigDataSave>(RosterTables.Hero);
        var rareInfos = tables.Get<RoleRareInfoConfigDataSave>(RosterTables.HeroRareInfo);
        // The rules compare rows across tables, so a single missing table skips the whole content
        // check; only the aiming behaviours and the chests may be absent, passed on as null id
        // sets.
        if (pvpLevels == null || pvpHeroes == null || pveLevels == null || activeLevels == null || activeHeroes == null
            || activeRewards == null || scoreTiers == null || heroes == null || rareInfos == null)
        {
            return;
        }

        var modes = new ModesTables(
            pvpLevels.Dic, pvpHeroes.Dic, pveLevels.Dic, activeLevels.Dic, activeHeroes.Dic, activeRewards.Dic, scoreTiers.Dic,
            heroes.Dic, rareInfos.Dic.ToDictionary(r => r.Key, r => r.Value.Level),
            KeysOf(tables, AiActionManager.TableName), KeysOf(tables, ShopChestDataManager.TableName));
        foreach (var problem in ModesContentCheck.Check(modes))
        {
            tables.Report(tables.FileOf(problem.Table), 0, problem.Message);
        }
    }

    private static void CheckSystemKeys(ConfigBundleBuilder tables)
    {
        var system = tables.Get<SystemConfigDataSave>(ConfigDataManager.System);
        foreach (var key in PositiveSystemKeys)
        {
            // Only a whole number of 0 or less is reported: "0" and "-3" are, "1" is not. A
            // missing table, a missing key or text that is not a whole number passes here without
            // a report.
            if (system != null && system.Dic.TryGetValue(key, out var data)
                && int.TryParse(data.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value <= 0)
            {
                tables.Report(tables.FileOf(ConfigDataManager.System), 0, $"key {key}, field \"Value\": {value} must be above 0");
            }
        }
    }

    /// <summary>The ids of a table the modes refer to, or null while that table is not authored yet (its rows are then not checked against).</summary>
    private static HashSet<int>? KeysOf(ConfigBundleBuilder tables, string name) =>
        tables.Tables.TryGetValue(name, out var container) && container.GetType().GetField("Dic")?.GetValue(container) is System.Collections.IDictionary dic
            ? dic.Keys.Cast<int>().ToHashSet()
            : null;
}
