/*
 * Declares which award and chest types the Lua scripts can reach, and which of their members they
 * may call, read or write; RewardsFeature hands Declare to its feature builder as the Lua step.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>What the award, chest and shop screens' scripts may touch of the awards and chests.</summary>
public static class RewardsLua
{
    public static void Declare(LuaExposure expose)
    {
        ArgumentNullException.ThrowIfNull(expose);
        // Members are named by string, so the compiler does not tie them to their C# declarations:
        // renaming AddHero, for instance, means changing the string here as well.
        expose.Type<GetAwardData>()
            .AllFields()
            .CallExisting("CreateAwardDataCurrency", "CreateAwardDataOneHero", "CreateAwardDataOneHeroCurrency", "AddHero")
            .ReadExisting("HasCurrency", "HasHeroes")
            .Construct()
            .Global();
        expose.Type<AwardDataManager>()
            .CallExisting("Grant", "Credit", "Show", "GetSecondReward", "TrySpendGold", "TrySpendDiamond", "Prompt")
            .ReadExisting("Instance")
            .Global();
        expose.Enum<CurrencyKind>();
        expose.Enum<ChestEnum>();
        expose.Type<ShopChestConfigData>().AllFields();
        expose.Type<ShopChestDataManager>()
            .CallExisting("GetChestConfigData", "OpenChestGetAward", "OpenOneChest", "DrawChest", "BuyChest")
            .ReadExisting("Instance")
            .ReadWrite("needTwice", "secondData")
            .Global();
    }
}
