/*
 * Turns a claim name into one call on the matching game manager and reports whether it went
 * through. Program.cs reads names from standard input, passes each to Make and prints the result,
 * then runs one more frame. The managers are reached through their static instances, so the game
 * must have finished loading before the first call. Some cases read success from the returned
 * value, while others check the saved state first.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;

namespace Skyshot.ClaimRunner;

/// <summary>The claims and purchases the kill test makes, by name, each through the manager the game's screens call.</summary>
public static class Claims
{
    public static IReadOnlyList<string> Names { get; } =
        ["signin", "task", "ads", "heropack", "currencypack", "herocurrencypack", "firstrecharge", "monthcard", "diamondpack", "freegold"];

    /// <summary>Makes the claim <paramref name="name"/>; false when it was refused (already claimed, say).</summary>
    public static bool Make(string name)
    {
        switch (name)
        {
            case "signin":
                return SignInDataManager.Instance.ClaimDay(1) != null;
            case "task":
                // The task is counted once before the claim, so the claim is made against progress
                // that this same call has just added.
                DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.Pvp, 1);
                return DailyTaskDataManager.Instance.ClaimTaskStage((int)DailyTaskEnum.Pvp) != null;
            case "ads":
                // The reward is asked for only while the current index is 1; at any other index
                // the && stops and the claim counts as refused.
                return DailyTaskDataManager.Instance.DailyTaskSaveData.GetCurAdsRewardIndex() == 1 && DailyTaskDataManager.Instance.GetAdsReward();
            case "heropack":
                return DailySuperSaleManager.Instance.BuyHeroPack() != null;
            case "currencypack":
                return DailySuperSaleManager.Instance.BuyCurrencyPack() != null;
            case "herocurrencypack":
                return DailySuperSaleManager.Instance.BuyHeroCurrencyPack() != null;
            case "firstrecharge":
                // The purchase call gives no result to test here, so the saved flag is read
                // beforehand to tell a repeat from a first purchase.
                if (DataManager.Instance.PlayerSaveData.IsBuyFirstRecharge)
                {
                    return false;
                }

                DataManager.Instance.BuyFirstRecharge();
                return true;
            case "monthcard":
                if (MonthCardDataManager.Instance.Data.IsHasBought)
                {
                    return false;
                }

                MonthCardDataManager.Instance.Buy();
                return true;
            case "diamondpack":
                // Both the check and the purchase use the first pack in the list, so they must
                // keep naming the same entry.
                if (ShopCellPurchases.IsDiamondPackBought(ShopCellPurchases.DiamondPacks[0].Index))
                {
                    return false;
                }

                ShopCellPurchases.BuyDiamondPack(ShopCellPurchases.DiamondPacks[0]);
                return true;
            case "freegold":
                // Gold is requested only while the count equals DailyGoldCount exactly, which
                // makes a claim after the count has moved return false.
                return DataManager.Instance.PlayerSaveData.GoldCount == PlayerSaveData.DailyGoldCount && ShopCellPurchases.GetFreeGold();
            default:
                // An unknown name throws instead of returning false, so a typing mistake cannot
                // pass for a refused claim.
                throw new ArgumentException($"no claim is called \"{name}\"", nameof(name));
        }
    }
}
