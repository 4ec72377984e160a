/*
 * Reports faults in the daily task content to the table builder as problems of the file that holds
 * them. Check first compares the advertisement chest list in the system table with the chest
 * table, then passes the task rows and a language lookup to DailyTaskContentCheck. A check whose
 * tables are absent is skipped without a report.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy.Chests;

namespace Skyshot.Game.Meta.Economy;

/// <summary>The "dailytask" table keeps the rules of <see cref="DailyTaskContentCheck"/>, and the advertisement rewards open chests of "shopchest".</summary>
public static class DailyTaskTableCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
        // Runs before the null test below, because it needs other tables and must not be skipped
        // when the task or language table is absent.
        CheckAdsChests(tables);
        var tasks = tables.Get<DailyTaskConfigDataSave>(DailyTaskDataManager.TableName);
        var language = tables.Get<LanguageDataSave>(ConfigDataManager.Language);
        if (tasks == null || language == null)
        {
            return;
        }

        var file = tables.FileOf(DailyTaskDataManager.TableName);
        foreach (var problem in DailyTaskContentCheck.Check(tasks.Dic, language.HasBothTexts))
        {
            tables.Report(file, 0, problem);
        }
    }

    private static void CheckAdsChests(ConfigBundleBuilder tables)
    {
        var system = tables.Get<SystemConfigDataSave>(ConfigDataManager.System);
        var chests = tables.Get<ShopChestConfigDataSave>(ShopChestDataManager.TableName);
        var value = DailyTaskDataManager.AdsRewardChests;
        // A non-null result from Parse means the value could not be read, so there are no ids to
        // compare.
        if (system == null || chests == null || !system.Dic.TryGetValue(value.Key, out var row) || value.Parse(row.Value, out var ids) != null)
        {
            return;
        }

        foreach (var id in ids.Where(id => !chests.Dic.ContainsKey(id)))
        {
            tables.Report(tables.FileOf(ConfigDataManager.System), 0, $"key {value.Key} ({value.Meaning}) names chest {id}, which \"{ShopChestDataManager.TableName}\" lacks");
        }
    }
}
