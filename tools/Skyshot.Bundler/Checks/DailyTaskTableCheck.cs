/*
 * Runs DailyTaskContentCheck over the task rows, giving it a callback that looks text keys up in
 * the language table, and reports each problem against the task table's file.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy;

namespace Skyshot.Bundler.Checks;

/// <summary>The "dailytask" table keeps the rules of <see cref="DailyTaskContentCheck"/>.</summary>
internal sealed class DailyTaskTableCheck : ITableCheck
{
    public void Check(ConfigBundleBuilder tables)
    {
        var tasks = tables.Get<DailyTaskConfigDataSave>(DailyTaskDataManager.TableName);
        var language = tables.Get<LanguageDataSave>(ConfigDataManager.Language);
        if (tasks == null || language == null)
        {
            return;
        }

        var file = tables.FileOf(DailyTaskDataManager.TableName);
        foreach (var problem in DailyTaskContentCheck.Check(tasks.Dic, key => HasBothTexts(language, key)))
        {
            tables.Report(file, 0, problem);
        }
    }

    /// <summary>
    /// A key passes only when its row exists with both texts filled: Cn "a" with En "" gives false,
    /// as does an unknown key.
    /// </summary>
    private static bool HasBothTexts(LanguageDataSave language, string key) =>
        language.Dic.TryGetValue(key, out var data) && !string.IsNullOrEmpty(data.Cn) && !string.IsNullOrEmpty(data.En);
}
