/*
 * Fetches the four tables that EconomyContentCheck compares and reports each problem it yields
 * against the file of the table the problem names.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy;

/// <summary>The sign-in calendar and the offer table keep the invariants of <see cref="EconomyContentCheck"/>.</summary>
public static class EconomyTableCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
        var signIn = tables.Get<SignInConfigDataSave>(SignInDataManager.TableName);
        var offers = tables.Get<ShopTimeLimitConfigDataSave>(ShopDataManager.TableName);
        var heroes = tables.Get<RoleConfigDataSave>(RosterTables.Hero);
        var chests = tables.Get<ShopChestConfigDataSave>(ShopChestDataManager.TableName);
        // The check needs all four tables together, so one absent table also skips the rules that
        // do not use it.
        if (signIn == null || offers == null || heroes == null || chests == null)
        {
            return;
        }

        foreach (var problem in EconomyContentCheck.Check(signIn.Dic, offers.Dic, heroes.Dic, chests.Dic))
        {
            tables.Report(tables.FileOf(problem.Table), 0, problem.Message);
        }
    }
}
