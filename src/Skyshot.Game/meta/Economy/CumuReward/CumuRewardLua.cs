/*
 * Builds the list of types and members that the screens' scripts can reach, in one pass over the
 * builder it is given. Members are named by strings, so the compiler does not notice when one is
 * renamed in its class; the name here has to be changed with it. The reward manager comes with the
 * row, cell and list types that scripts meet through it.
 */
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.HangUp;
using Skyshot.Game.App.Lua;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>What the cumulative reward, legendary choice, idle reward and chest screens' scripts may touch of these rewards and the shop.</summary>
public static class CumuRewardLua
{
    public static void Declare(LuaExposure expose)
    {
        ArgumentNullException.ThrowIfNull(expose);
        expose.Type<MoneyRewardConfigData>().AllFields().CallExisting("GetStatus", "IsChoicePending").ReadExisting("MoneyCountf", "FirstPartKind");
        // Scripts read FirstPartKind from a tier row, so the enum is exposed to give them its
        // values to compare with.
        expose.Enum<CumuFirstPartKind>();
        // needHeroTwice is computed from the saved list of open picks and has no setter, so it is
        // read-only here, while needTwice and secondHeroId are plain fields that scripts may also
        // set.
        expose.Type<CumuRewardDataManager>()
            .CallExisting("HasRewardCanGet", "GetConfigData", "OpenCumuSecondReward", "GetRandomLeHero", "Claim", "ShowSecondAward",
                "ConfirmChosenLegendary", "GetLegendaryHeroIds")
            .ReadExisting("Instance", "ConfigDataList", "SecondAward", "needHeroTwice")
            .ReadWrite("needTwice", "secondHeroId")
            .Global();
        expose.Type<CumuRewardCell>().ReadWrite("Id").Read("TierTxt", "FirstTxt", "SecondTxt", "GetBtn", "ChooseBtn", "GotObj", "LockedObj");
        expose.Type<TierListLayout>().Call("FitRows");
        expose.Type<List<CumuRewardCell>>().Indexer(writable: false).Read("Count");
        expose.Type<LegendHeroCell>().ReadWrite("HeroId").Read("HeadPic", "TickObj", "Button");
        expose.Type<List<LegendHeroCell>>().Indexer(writable: false).Read("Count");
        // This is the type of ConfigDataList; its indexer is exposed without writing, so the tier
        // order is left to Init.
        expose.Type<List<MoneyRewardConfigData>>().Indexer(writable: false).Read("Count");
        expose.Type<HangUpRewardDataManager>()
            .CallExisting("TimeCalu", "Collect", "CollectDouble", "DoubleGetCallback", "Dismiss", "FlipTick")
            .ReadExisting("Instance", "Cap", "CapDurationText", "GoldNum", "CanShowHangUp", "IsFull", "HasMonthCard")
            .Global();
        // The typeof form also accepts static classes, which C# does not allow as type arguments.
        expose.Type(typeof(Shop.Page.ShopScreens)).Read("ChestId", "ButtonMode").Call("OpenChest", "DescribeAward").Global("ShopScreens");
        expose.Type(typeof(PriceFormat)).Call("Format").Global("PriceFormat");
        expose.Type(typeof(IdleRewardButton)).Read("IsShown", "ShowFullMark", "ShowBadge").Call("Open").Global("IdleRewardButton");
    }
}
