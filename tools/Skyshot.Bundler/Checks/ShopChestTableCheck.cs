/*
 * Runs ShopChestContentCheck over the chest rows, with the hero rows and a language lookup to
 * compare them against, and reports what it finds.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Bundler.Checks;

/// <summary>The "shopchest" table keeps the rules of <see cref="ShopChestContentCheck"/>.</summary>
internal sealed class ShopChestTableCheck : ITableCheck
{
    public void Check(ConfigBundleBuilder tables)
    {
        var chests = tables.Get<ShopChestConfigDataSave>(ShopChestDataManager.TableName);
        var heroes = tables.Get<RoleConfigDataSave>(RosterTables.Hero);
        var language = tables.Get<LanguageDataSave>(ConfigDataManager.Language);
        if (chests == null || heroes == null || language == null)
        {
            return;
        }

        // Each problem names its own table, so the file is looked up per problem instead of once
        // before the loop.
        foreach (var problem in ShopChestContentCheck.Check(chests.Dic, heroes.Dic, key => HasBothTexts(language, key)))
        {
            tables.Report(tables.FileOf(problem.Table), 0, problem.Message);
        }
    }

    /// <summary>
    /// TryGetValue comes first, so an unknown key gives false before data is read; an empty Cn or
    /// En fails too.
    /// </summary>
    private static bool HasBothTexts(LanguageDataSave language, string key) =>
        language.Dic.TryGetValue(key, out var data) && !string.IsNullOrEmpty(data.Cn) && !string.IsNullOrEmpty(data.En);
}
