/*
 * Opens the reward screens' data to their Lua scripts and does nothing else. Declare hands
 * DeclareLua to the feature builder, and DeclareLua lists, type by type, the methods a script may
 * call, the members it may read and the global it starts from. The month card's start-up and save
 * file, for instance, are declared by MonthCardFeature.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core.Features;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Meta.Economy.Screens;

/// <summary>What the award, chest, first-recharge, daily-task, sign-in, month-card and super-sale screens' scripts may touch.</summary>
public sealed class RewardScreensFeature : IGameFeature
{
    /// <summary>
    /// These are the global names scripts use, so a rename here must be made in the scripts too.
    /// </summary>
    public const string AwardHostName = "GetAwardHost";
    public const string ChestHostName = "ChestShowHost";
    public const string StageRewardsName = "DailyStageRewards";

    public void Declare(GameFeatureBuilder feature) => feature.Lua(DeclareLua);

    /// <summary>
    /// Members are given as strings, which the C# compiler does not check: renaming one in its
    /// class means changing it here and in the scripts.
    /// </summary>
    private static void DeclareLua(LuaExposure expose)
    {
        // Passed as typeof, a form C# also accepts for a static class, which cannot be a type
        // argument.
        expose.Type(typeof(GetAwardView))
            .Call("Show", "ShowCurrency", "ShowOneHero", "ShowOneHeroCurrency", "GetSecondReward", "ClaimSecondReward", "Hide")
            .Read("Data", "ChestId", "ChestData", "WaitingCount", "CanClaimSecondReward")
            .Global(AwardHostName);
        expose.Type<AwardShowView>().Call("GetAni");
        expose.Type<AwardCardLayout>().Call("Arrange", "PlaceCurrencies", "PlaceButtons").Read("HeroSlots");
        // Every closed generic list is a .NET type of its own, so each element type gets a
        // separate declaration.
        expose.Type<List<int>>().Indexer().Enumerable().Read("Count");
        expose.Type(typeof(ChestShowView)).Call("Show", "Open", "FinishOpening").Read("Data", "BtnShowTag", "NeedKeyCount", "IsPaid").Global(ChestHostName);
        expose.Type<ChestOpening>().Call("Play", "Skip").Read("IsPlaying");
        expose.Type<ChestPicture>().Call("SetData").Read("ChestId");

        expose.Type<DailyTaskDataManager>()
            .Call("ClaimTaskStage", "ClaimTaskStageWithAds", "ClaimTaskStageWithPass", "GetTaskData", "ClaimStageReward", "CanClaimStageReward", "GetAdsReward", "GetTaskDataListBySort", "IsBadgeShown", "GetAdsRewardChestId")
            .Read("Instance", "DailyTaskSaveData", "ClaimedStageCount", "AdsRewardCount")
            .Global();
        expose.Type<DailyTaskAward>().Read("Gold", "Diamond");
        expose.Type<DailyTaskSaveData>().Call("IsRewardHasGot", "GetCurRewardIndex", "GetCurAdsRewardIndex");
        expose.Type<DailyTaskData>().AllFields().Read("IsAllGot", "IsCanGet", "CurNeedCount", "CurGold", "CurDiamond", "DescStr", "StageCount");
        expose.Type<List<DailyTaskData>>().Indexer().Enumerable().Read("Count");
        expose.Type<DailyStageReward>().Read("Index", "NeedStages", "Gold", "Diamond", "Count").Call("Get").Global(StageRewardsName);

        expose.Type<SignInDataManager>()
            .Call("ClaimDay", "GetOldestIndexCanGet", "GetCurDay", "GetBottomShowIndex")
            .Read("Instance", "SignInSaveData", "ConfigList")
            .Global();
        expose.Type<SignInSaveData>().AllFields();
        expose.Type<SignInConfigData>().AllFields();
        expose.Type<List<SignInConfigData>>().Indexer().Enumerable().Read("Count");
        expose.Enum<SignInRewardType>();

        // GetRestDay rounds up: one period bought and read at 15:00 the same day leaves 29.375
        // days, shown as 30. FrameUpdate and SaveData are not listed for scripts.
        expose.Type<MonthCardDataManager>().Call("Buy", "GetRestDay").Read("Instance", "Data").Global();
        expose.Type<MonthCardData>().AllFields();

        expose.Type<DailySuperSaleManager>()
            .Call("BuyHeroPack", "BuyCurrencyPack", "BuyHeroCurrencyPack")
            .Read("Instance", "DailySuperSaleSaveData", "HeroId", "HeroCurrencyId", "CurrencyDiamond", "CurrencyGold", "HeroCurrencyDiamond", "HeroCurrencyGold")
            .Global();
        expose.Type<DailySuperSaleSaveData>().AllFields();
    }
}
