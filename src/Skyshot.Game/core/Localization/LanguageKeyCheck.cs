/*
 * Walks the key list in LanguageKeys.All against the "language" table and reports each gap on that
 * table's file, carrying on so that one run lists them all.
 */
using Skyshot.Game.Core.Config;

namespace Skyshot.Game.Core.Localization;

/// <summary>Every language key the game code looks up by name has a text in both languages.</summary>
public static class LanguageKeyCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
        var language = tables.Get<LanguageDataSave>(ConfigDataManager.Language);
        // Without the table the check ends with no report, rather than calling every key missing.
        if (language == null)
        {
            return;
        }

        var file = tables.FileOf(ConfigDataManager.Language);
        foreach (var key in LanguageKeys.All)
        {
            if (!language.Dic.TryGetValue(key, out var data))
            {
                tables.Report(file, 0, $"the language key \"{key}\" is missing");
                // No row was found, so data is null here and the text checks below must be
                // skipped.
                continue;
            }

            if (string.IsNullOrEmpty(data.Cn))
            {
                tables.Report(file, 0, $"the language key \"{key}\" has no Chinese text (Cn)");
            }

            // Tested independently of Cn: a row with both texts empty gives two reports.
            if (string.IsNullOrEmpty(data.En))
            {
                tables.Report(file, 0, $"the language key \"{key}\" has no English text (En)");
            }
        }
    }
}
