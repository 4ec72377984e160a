using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Content.Progression;

/// <summary>
/// How the simulated player spends, once a session after its battles and claims:
/// 1. level-ups: again and again the lowest-level hero of the starting five that has the pieces and the gold (ties in line-up order);
/// 2. the shop's time-limited offers: each offer of a hero not yet owned that it can pay (keeping an event ticket's diamonds), then
///    gold offers of pieces of the starting five while the gold lasts;
/// 3. level-ups again. Diamonds are never changed into gold.
/// </summary>
public static class ProgressionSpending
{
    public static void Spend(int day, ProgressionMilestones milestones)
    {
        ArgumentNullException.ThrowIfNull(milestones);
        LevelUpStarters(day, milestones);
        BuyOffers();
        LevelUpStarters(day, milestones);
    }

    private static void LevelUpStarters(int day, ProgressionMilestones milestones)
    {
        var roster = RoleDataManager.Instance;
        while (true)
        {
            var gold = DataManager.Instance.PlayerSaveData.CurrencyData.Gold;
            var next = RoleDataManager.DefaultOwnRoleIdList
                .Select(id => roster.RoleSaveData.RoleDataDic.GetValueOrDefault(id))
                .Where(h => h != null && !h.IsLevelMax && h.Count >= h.LevelUpNeedCount && gold >= h.LevelUpNeedGold)
                .OrderBy(h => h!.Level)
                .FirstOrDefault();
            if (next == null || !roster.RoleLevelUp(next.Id))
            {
                return;
            }

            milestones.FirstLevelUpDay ??= day;
        }
    }

    private static void BuyOffers()
    {
        var shop = ShopDataManager.Instance;
        var owned = RoleDataManager.Instance.RoleSaveData.RoleDataDic;
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        var slots = shop.TimeLimitDataSave.DataList;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < slots.Count; i++)
            {
                var slot = slots[i];
                if (slot.IsBuy || slot.ConfigData is not { } row)
                {
                    continue;
                }

                var wanted = pass == 0
                    ? !owned.ContainsKey(slot.HeroId)
                    : row.IsPricedInGold && RoleDataManager.DefaultOwnRoleIdList.Contains(slot.HeroId);
                var affordable = row.IsPricedInGold
                    ? currency.Gold >= row.CurrencyCount
                    : currency.Diamond - ActiveDataManager.TicketDiamond.ReadNumber() >= row.CurrencyCount;
                if (wanted && affordable)
                {
                    shop.BuyTimeLimit(i);
                }
            }
        }
    }
}
