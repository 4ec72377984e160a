/*
 * Passes the rows of the tier, chest and hero tables to the content rules and reports each problem
 * found against the file of the table that problem names.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>The "cumulativereward" table keeps the rules of <see cref="CumuRewardContentCheck"/>.</summary>
public static class CumuRewardTableCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
        var tiers = tables.Get<MoneyRewardConfigDataSave>(CumuRewardDataManager.TableName);
        var chests = tables.Get<ShopChestConfigDataSave>(ShopChestDataManager.TableName);
        var heroes = tables.Get<RoleConfigDataSave>(RosterTables.Hero);
        // The rules take all three tables together, so if one is null the whole check ends with
        // nothing reported from here.
        if (tiers == null || chests == null || heroes == null)
        {
            return;
        }

        foreach (var problem in CumuRewardContentCheck.Check(tiers.Dic, chests.Dic, heroes.Dic))
        {
            tables.Report(tables.FileOf(problem.Table), 0, problem.Message);
        }
    }
}
