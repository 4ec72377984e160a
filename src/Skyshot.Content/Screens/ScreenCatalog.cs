using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Content.Screens;

/// <summary>Registers the screen templates at their addresses, and the built-in material the screens use.</summary>
public static class ScreenCatalog
{
    /// <summary>Registers what is not registered yet (the scene registers on every load; a test may have put its own first).</summary>
    public static void Register(AssetCatalog catalog)
    {
        // First, so the battle art takes its addresses before any stand-in does.
        Battle.Art.BattleArtCatalog.Register(catalog);
        Prefab(catalog, ScreenAddresses.PromptView, PromptViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.SaveFailureNotice, SaveFailureNoticeBuilder.Build);
        Prefab(catalog, ScreenAddresses.ResLoadView, ResLoadViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.MainView, MainViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.ChangeNameView, ChangeNameViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.CurrencyView, CurrencyViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.SettingView, SettingViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("HeroView"), HeroViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("BattleView"), BattleViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.GuideInUIView, GuideInUIViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("PvpScoreRewardView"), PvpScoreRewardViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("ActiveView"), EventScreensBuilder.Page);
        Prefab(catalog, ScreenAddresses.Ui("ActiveMainView"), EventScreensBuilder.Main);
        Prefab(catalog, ScreenAddresses.Ui("SelectHeroView"), EventScreensBuilder.Select);
        Prefab(catalog, ScreenAddresses.Ui("ArenaConfirmView"), EventScreensBuilder.Arena);
        Prefab(catalog, ScreenAddresses.Ui("TryAgainView"), EventScreensBuilder.TryAgain);
        Prefab(catalog, ScreenAddresses.Ui("NoticeView"), EventScreensBuilder.Notice);
        Prefab(catalog, ScreenAddresses.Ui("DescribeView"), EventScreensBuilder.Describe);
        Prefab(catalog, ScreenAddresses.Ui("PvpScoreRewardBuyView"), PvpScoreRewardViewBuilder.BuildBuy);
        Prefab(catalog, ScreenAddresses.Ui("ShopView"), ShopViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.HangUpRewardView, HangUpRewardViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("CumulativeRechargeView"), CumulativeRechargeViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("LegendSelfSelectionView"), LegendHeroListBuilder.BuildSelection);
        Prefab(catalog, ScreenAddresses.Ui("LegChestShowView"), LegendHeroListBuilder.BuildShow);
        Prefab(catalog, ScreenAddresses.Ui("HeroLevelUpView"), HeroLevelUpViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("PlayerInfoView"), PlayerInfoViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("GetAwardView"), GetAwardViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("ChestShowView"), ChestShowViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.FirstRechargeView, FirstRechargeViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.SignInView, SignInViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui("DailyTaskView"), DailyTaskViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(MonthCardPromptViewBuilder.ViewName), MonthCardPromptViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(DailySuperSaleViewBuilder.ViewName), DailySuperSaleViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(ShopGiftViewBuilder.ViewName), ShopGiftViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(PveTipsViewBuilder.ViewName), PveTipsViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(ResetWinRateViewBuilder.ViewName), ResetWinRateViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(EmailViewBuilder.ViewName), EmailViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(DailyTaskAwardGetViewBuilder.ViewName), DailyTaskAwardGetViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(SetPopupViewBuilder.ViewName), SetPopupViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(ChangeHeadPicViewBuilder.ViewName), ChangeHeadPicViewBuilder.Build);
        Prefab(catalog, ScreenAddresses.Ui(SeasonEndViewBuilder.ViewName), SeasonEndViewBuilder.Build);
        Art.PlayerPortraitArt.Register(catalog);
        Prefab(catalog, ScreenAddresses.Ui("FCMView"), parent => FCMViewBuilder.Build(parent).GameObject);
        Battle.Prefabs.BattlePrefabCatalog.Register(catalog);
        if (!BuiltInResources.Exists(MaterialManager.ImageGrayPath))
        {
            BuiltInResources.Register(MaterialManager.ImageGrayPath, new ImageMaterial("ImageGray", Grayscale: true));
        }
    }

    private static void Prefab(AssetCatalog catalog, string address, Func<Transform?, GameObject> build)
    {
        if (!catalog.Contains(address))
        {
            catalog.RegisterPrefab(address, build);
        }
    }
}
