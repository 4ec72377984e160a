using System.Globalization;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>
/// The shop's way to the chest screen, the gift page and the award screen. While either screen is missing from the
/// build, a chest is bought straight from its cell and an award is summed up in one prompt line.
/// </summary>
public static class ShopScreens
{
    public const int ShopChestButtonMode = 1;
    public const string AwardGoldKey = "ShopAwardGoldStr";
    public const string AwardDiamondKey = "ShopAwardDiamondStr";
    public const string AwardPiecesKey = "ShopAwardPiecesStr";

    /// <summary>The chest the chest screen shows and its button mode (1: bought in the shop).</summary>
    public static int ChestId { get; private set; }

    public static int ButtonMode { get; private set; }

    public static void OpenChest(int chestId)
    {
        ChestId = chestId;
        ButtonMode = ShopChestButtonMode;
        if (LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null)
        {
            ChestShowView.Show(chestId, ShopChestButtonMode);
            return;
        }

        ShopChestDataManager.Instance.BuyChest(chestId);
    }

    /// <summary>The gift page over the shop: the day's packs; while it is still loading, a log line and nothing else.</summary>
    public static void OpenGiftPage()
    {
        if (LuaCommonView.GetInstance(ScreenNames.ShopGiftView) is { } view)
        {
            view.Show();
            return;
        }

        Log.Warning($"{ScreenNames.ShopGiftView} is not loaded yet; the gift page cannot open");
    }

    /// <summary>Sums awards up in the prompt while the award screen is not built; connecting twice connects once.</summary>
    public static void ConnectAwardFallback()
    {
        AwardDataManager.Instance.ShowRequested -= ShowAwardFallback;
        AwardDataManager.Instance.ShowRequested += ShowAwardFallback;
    }

    /// <summary>One line for an award: its gold, diamonds and hero pieces.</summary>
    public static string DescribeAward(GetAwardData award)
    {
        ArgumentNullException.ThrowIfNull(award);
        var parts = new List<string>(3);
        if (award.Gold > 0)
        {
            parts.Add(LanguageStrManager.GetStrByKey(AwardGoldKey, award.Gold.ToString("N0", CultureInfo.InvariantCulture)));
        }

        if (award.Diamond > 0)
        {
            parts.Add(LanguageStrManager.GetStrByKey(AwardDiamondKey, award.Diamond.ToString("N0", CultureInfo.InvariantCulture)));
        }

        var pieces = award.HeroCountList.Sum() + award.LegendaryHeroCount;
        if (pieces > 0)
        {
            parts.Add(LanguageStrManager.GetStrByKey(AwardPiecesKey, pieces.ToString(CultureInfo.InvariantCulture)));
        }

        return string.Join("  ", parts);
    }

    private static void ShowAwardFallback(GetAwardData award, int chestId)
    {
        if (LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null)
        {
            return;
        }

        var text = DescribeAward(award);
        if (text.Length > 0)
        {
            PromptView.ShowText(text);
        }
    }
}
