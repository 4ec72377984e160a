using Skyshot.Game.Core.Config;

namespace Skyshot.Game.Core.Localization;

/// <summary>No English text puts a plural noun right after a number without the plural rule ("{0} battles" reads "1 battles").</summary>
public static class CountedPhraseCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var language = tables.Get<LanguageDataSave>(ConfigDataManager.Language);
        if (language == null)
        {
            return;
        }

        var file = tables.FileOf(ConfigDataManager.Language);
        foreach (var (key, data) in language.Dic)
        {
            foreach (var phrase in CountedPhrase.UncountedPlurals(data.En ?? string.Empty))
            {
                tables.Report(file, 0, $"the English text of \"{key}\" counts \"{phrase}\" without the plural rule; write it as {{0:one|many}}");
            }
        }
    }
}
