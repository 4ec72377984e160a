using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Meta.Economy;

/// <summary>The "dailytask" table keeps the rules of <see cref="DailyTaskContentCheck"/>.</summary>
public static class DailyTaskTableCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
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
}
