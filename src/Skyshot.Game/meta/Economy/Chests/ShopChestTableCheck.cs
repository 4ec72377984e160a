/*
 * Pulls the chest, hero and language tables from the builder, runs the shared content rules over
 * them and files each problem against the table it names.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>The "shopchest" table keeps the rules of <see cref="ShopChestContentCheck"/>.</summary>
public static class ShopChestTableCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
        var chests = tables.Get<ShopChestConfigDataSave>(ShopChestDataManager.TableName);
        var heroes = tables.Get<RoleConfigDataSave>(RosterTables.Hero);
        var language = tables.Get<LanguageDataSave>(ConfigDataManager.Language);
        // The rules compare the three tables with one another, so when one is absent nothing is
        // checked or reported here.
        if (chests == null || heroes == null || language == null)
        {
            return;
        }

        foreach (var problem in ShopChestContentCheck.Check(chests.Dic, heroes.Dic, language.HasBothTexts))
        {
            tables.Report(tables.FileOf(problem.Table), 0, problem.Message);
        }
    }
}
