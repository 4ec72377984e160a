/*
 * Maps each claim name to a pair of delegates: Prepare puts the game into the state the claim
 * needs, and Make performs the claim and reports whether it was made. The runner's main loop looks
 * a pair up by name, calling Prepare for "prepare KIND" and Make for "kill KIND N". The save-step
 * counter is set only around Make, so preparation is never counted as a step. Both halves meet
 * only through the game's singleton managers and the player's save data, so the game must have
 * finished loading before either runs.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.HangUp;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.ClaimRunner;

/// <summary>
/// Every kind of claim the kill table makes: what the game needs before it can be made (saved as one
/// commit before the kill is armed) and the claim itself, through the entry point its screen uses.
/// </summary>
public static class ClaimKinds
{
    private static PlayerSaveData Player => DataManager.Instance.PlayerSaveData;

    private static PlayerCurrencyData Currency => Player.CurrencyData;

    /// <summary>
    /// The lambdas look up their managers when they are called, but the "idle" entry binds Collect
    /// to the HangUpRewardDataManager instance that exists when this dictionary is built. An
    /// unknown name makes the indexer throw KeyNotFoundException.
    /// </summary>
    public static IReadOnlyDictionary<string, (Action Prepare, Func<bool> Make)> All { get; } = new Dictionary<string, (Action, Func<bool>)>
    {
        // Claims that hand back a result count as made when it is not null. Claims written as a
        // block ending in "return true" report true whenever the call returns without throwing.
        ["signin"] = (Nothing, () => SignInDataManager.Instance.ClaimDay(1) != null),
        ["task"] = (() => DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.Pvp, 1),
            () => DailyTaskDataManager.Instance.ClaimTaskStage((int)DailyTaskEnum.Pvp) != null),
        ["stage"] = (PrepareStageReward, () => DailyTaskDataManager.Instance.ClaimStageReward(1) != null),
        ["ads"] = (Nothing, () => DailyTaskDataManager.Instance.GetAdsReward()),
        ["monthcard"] = (Nothing, () => { MonthCardDataManager.Instance.Buy(); return true; }),
        ["heropack"] = (Nothing, () => DailySuperSaleManager.Instance.BuyHeroPack() != null),
        ["herocurrencypack"] = (Nothing, () => DailySuperSaleManager.Instance.BuyHeroCurrencyPack() != null),
        ["firstrecharge"] = (Nothing, () => { DataManager.Instance.BuyFirstRecharge(); return true; }),
        ["offer"] = (Rich, () => ShopDataManager.Instance.BuyTimeLimit(0) != null),
        ["chest"] = (Rich, () => ShopChestDataManager.Instance.BuyChest((int)ChestEnum.Ultimate) != null),
        ["goldpack"] = (Rich, () => ShopCellPurchases.BuyGold(ShopCellPurchases.GoldCells[0])),
        ["diamondpack"] = (Nothing, () => { ShopCellPurchases.BuyDiamondPack(ShopCellPurchases.DiamondPacks[0]); return true; }),
        ["freegold"] = (Nothing, ShopCellPurchases.GetFreeGold),
        ["levelup"] = (PrepareLevelUp, () => RoleDataManager.Instance.RoleLevelUp(LevelUpHero())),
        ["scoretier"] = (() => Save(() => Player.PvpData.AddScore(150)), () => PvpScoreRewardDataManager.Instance.ClaimReward(1, false)),
        ["pass"] = (Nothing, () => { Player.PvpData.BuyPvpScore(); return true; }),
        ["eventreward"] = (() => Save(() => Player.ActiveData.WinCount = 1), () => ActiveRewardDataManager.Instance.ClaimReward(1)),
        ["cumulative"] = (() => Save(() => Currency.Money = 600), () => CumuRewardDataManager.Instance.Claim(1) != null),
        ["legendary"] = (PrepareLegendaryChoice, () => CumuRewardDataManager.Instance.ConfirmChosenLegendary(CumuRewardDataManager.Instance.GetLegendaryHeroIds()[0])),
        ["idle"] = (() => Save(() => Player.goldNum = 500), HangUpRewardDataManager.Instance.Collect),
        ["winratereset"] = (() => Save(() => { Player.PvpData.WinCount = 3; Player.PvpData.FailCount = 4; Currency.Diamond = 100; }), ResetWinRate),
        ["pvechest"] = (() => Save(() => Player.PveData.KeyCount = PlayerPveData.NeedKeyCount), OpenPveChest),
    };

    /// <summary>
    /// Keeps Prepare non-null for claims that need no setup, so the caller can invoke it without a
    /// check.
    /// </summary>
    private static void Nothing()
    {
    }

    /// <summary>
    /// Applies the change in memory first and then saves it, because SaveData before the change
    /// would store the old values. The commit is disposed at the end of the method, after the save.
    /// </summary>
    private static void Save(Action change)
    {
        using var commit = ClaimCommit.Begin();
        change();
        DataManager.Instance.SaveData();
    }

    /// <summary>
    /// Sets both balances to one million rather than adding to them, so repeating it gives the same
    /// result.
    /// </summary>
    private static void Rich() => Save(() => { Currency.Gold = 1_000_000; Currency.Diamond = 1_000_000; });

    /// <summary>
    /// Counts progress for every kind of daily task and claims task stages until stage reward 1 can
    /// be claimed, leaving that claim itself to Make.
    /// </summary>
    private static void PrepareStageReward()
    {
        var tasks = DailyTaskDataManager.Instance;
        foreach (DailyTaskEnum kind in Enum.GetValues<DailyTaskEnum>())
        {
            tasks.StatDailyTask(kind, 100);
            // The condition does the work, so the body is empty. The left test comes first so that
            // no further task stage is claimed once the reward is within reach; a null claim means
            // this kind gives no more, and the next kind is tried.
            while (!tasks.CanClaimStageReward(1) && tasks.ClaimTaskStage((int)kind) != null)
            {
            }
        }
    }

    /// <summary>
    /// Evaluated once in Prepare and again in Make, so both must find the same hero first in the
    /// list. An empty list throws.
    /// </summary>
    private static int LevelUpHero() => RoleDataManager.Instance.GetOwnRoleList()[0].Id;

    private static void PrepareLevelUp()
    {
        var hero = RoleDataManager.Instance.GetRoleData(LevelUpHero())!;
        // Spans the role save and the currency save; Rich begins its own commit inside this one.
        using var commit = ClaimCommit.Begin();
        // Gives exactly the count the next level needs.
        hero.Count = hero.LevelUpNeedCount;
        RoleDataManager.Instance.SaveData();
        Rich();
    }

    /// <summary>
    /// Money is set before the tiers are claimed, in the same order as the "cumulative" kind. The
    /// results of claims 1 to 5 are not checked here; Make then confirms the first legendary hero
    /// on offer.
    /// </summary>
    private static void PrepareLegendaryChoice()
    {
        Save(() => Currency.Money = 19_800);
        for (var tier = 1; tier <= 5; tier++)
        {
            CumuRewardDataManager.Instance.Claim(tier);
        }
    }

    // The reset screen's button does this in its script, inside the commit of the press.
    private static bool ResetWinRate()
    {
        // Covers both the payment and the reset. When the diamonds cannot be spent, the method
        // leaves before the reset and SaveData, and the commit is still disposed.
        using var commit = ClaimCommit.Begin();
        var pvp = Player.PvpData;
        if (!AwardDataManager.Instance.TrySpendDiamond(pvp.GetWinRateResetNeedDiamond(), false))
        {
            return false;
        }

        pvp.ResetWinRate();
        DataManager.Instance.SaveData();
        return true;
    }

    /// <summary>
    /// Open takes no arguments, so Show has to select the chest and the key button first. Prepare
    /// has set the key count to exactly NeedKeyCount.
    /// </summary>
    private static bool OpenPveChest()
    {
        ChestShowView.Show(PveDataManager.KeyChestId, ChestShowView.KeyButton);
        return ChestShowView.Open();
    }
}
