/*
 * Plays the shop page as a player would: it starts the game, jumps to the page, and presses
 * buttons at their screen position through the input system. StartOnShopPage gives a run that is
 * loaded and laid out, Tap turns a transform into a pointer press, and CloseAwards clears the
 * award screen between purchases. Results are read both from the live views and from the save
 * files. The game's managers and views are reached through static instances, so each run is
 * disposed before the next one starts. Runs in one test share a temporary folder, which is how the
 * restart finds the earlier save.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Platform.Tests.Storage;
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.Shop.Page;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Meta.Economy.Shop;

/// <summary>The shop page of the whole game in the headless host, bought from through the real pointer.</summary>
public sealed class ShopPageTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Loads the file on each read, so comparisons see what was saved, not the currency object in
    /// memory.
    /// </summary>
    private static PlayerCurrencyData SavedCurrency => SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData;

    private static ShopTimeLimitDataSave SavedOffers => SaveDataManager.LoadData<ShopTimeLimitDataSave>(ShopDataManager.FileName);

    /// <summary>
    /// Each owned hero counts as Count + 1, because unlocking uses up one piece. A new hero bought
    /// with 30 pieces is expected to hold Count 29 and still raise the total by 30.
    /// </summary>
    private static int TotalPieces() => RoleDataManager.Instance.RoleSaveData.RoleDataDic.Values.Sum(r => r.Count + 1);

    [Fact]
    public void Buying_an_offer_a_chest_gold_and_a_diamond_pack_on_the_page_saves_each_and_a_restart_keeps_the_offers()
    {
        List<(int Hero, int Row, bool Bought)> offers;
        DateTime shopEnd;
        using (var run = StartOnShopPage())
        {
            var input = InputSystem.For(run.Engine);
            var shop = ShopView.Instance!;
            var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
            // Known round balances make the expected remainders simple to compute, and they cover
            // an offer priced in either currency.
            currency.Gold = 100_000;
            currency.Diamond = 5_000;

            var cell = shop.TimeLimitView!.CellList[0];
            var row = cell.Data!.ConfigData!;
            var pieces = TotalPieces();
            Tap(run, input, cell.BuyButton!.Transform);
            Assert.True(SavedOffers.DataList[0].IsBuy);
            Assert.True(cell.BoughtObj!.ActiveSelf);
            Assert.Equal(pieces + row.Count, TotalPieces());
            // An offer costs gold or diamonds depending on its row, so just one of the two
            // balances may drop.
            var afterOffer = row.IsPricedInGold ? (100_000 - row.CurrencyCount, 5_000) : (100_000, 5_000 - row.CurrencyCount);
            Assert.Equal(afterOffer, (SavedCurrency.Gold, SavedCurrency.Diamond));
            // Pressing a bought offer again must neither charge nor give pieces.
            Tap(run, input, cell.BuyButton!.Transform);
            Assert.Equal(pieces + row.Count, TotalPieces());
            Assert.Equal(afterOffer, (SavedCurrency.Gold, SavedCurrency.Diamond));

            // The award screen has to be gone before the next cell is pressed.
            CloseAwards(run, input);
            var chest = shop.ChestCells[0];
            shop.SetScrollPos(900f);
            // Tap computes its point from the current layout, so the new scroll position gets a
            // frame to take effect first.
            run.Frame();
            // Counted again here, so that the later comparison covers the chest alone and not the
            // offer.
            pieces = TotalPieces();
            Tap(run, input, chest.Transform);
            // The cell opens the chest screen; its button pays and opens the chest after the opening moment.
            Tap(run, input, LuaCommonView.GetInstance(ScreenNames.ChestShowView)!.Transform.FindDeep("OpenButton")!);
            var moment = LuaCommonView.GetInstance(ScreenNames.ChestShowView)!.GetComponent<ChestOpening>()!.TotalSeconds;
            // Plays the opening at 60 frames a second with two frames to spare: a moment of 3
            // seconds runs 182 frames.
            for (var i = 0; i < moment * 60f + 2f; i++)
            {
                run.Frame();
            }

            CloseAwards(run, input);
            var chestPrice = Skyshot.Game.Meta.Economy.Chests.ShopChestDataManager.Instance.GetChestConfigData((int)chest.ChestEnum)!.Diamond;
            Assert.Equal(afterOffer.Item2 - chestPrice, SavedCurrency.Diamond);
            // The test does not fix how many pieces the chest holds, only that the total grows.
            Assert.True(TotalPieces() > pieces);

            MainView.Instance!.SwitchToBuyGold();
            run.Frame();
            var gold = shop.GoldCells[0];
            // Both balances are read again after the chest, so the gold cell is judged by its own
            // change only.
            var diamondsBefore = SavedCurrency.Diamond;
            var goldBefore = SavedCurrency.Gold;
            Tap(run, input, gold.Transform);
            Assert.Equal((goldBefore + gold.Cell.Gold, diamondsBefore - gold.Cell.Diamond), (SavedCurrency.Gold, SavedCurrency.Diamond));
            CloseAwards(run, input);

            var pack = shop.DiamondCells[0];
            shop.SetScrollPos(shop.SectionScrollPositions[ShopView.CurrencySection] + 500f);
            run.Frame();
            diamondsBefore = SavedCurrency.Diamond;
            Tap(run, input, pack.Transform);
            // The first purchase of a pack gives double diamonds. Money equals this one price
            // because nothing else in the run was bought with money.
            Assert.Equal((diamondsBefore + pack.Pack.Diamond * 2, pack.Pack.Money), (SavedCurrency.Diamond, SavedCurrency.Money));
            Assert.False(pack.FirstTipObj!.ActiveSelf);

            // ToList copies the values now, so the restarted game is compared with a snapshot and
            // not with a live list.
            offers = ShopDataManager.Instance.TimeLimitDataSave.DataList.Select(s => (s.HeroId, s.ConfigDataId, s.IsBuy)).ToList();
            shopEnd = ShopDataManager.Instance.TimeLimitDataSave.ShopEndTime;
            Assert.Empty(run.Errors);
        }

        // A second run on the same folder stands for the restart and must load the offers instead
        // of rolling new ones.
        using (var again = new GameRun(_folder, string.Empty, "ShopView"))
        {
            // The page counts as ready once the offers view exists and the main view has loaded
            // all its parts.
            again.RunUntil(() => ShopView.Instance is { TimeLimitView: not null } && MainView.Instance != null && MainView.CurLoadCount >= MainView.TotalLoadCount);
            again.Frame();
            var data = ShopDataManager.Instance.TimeLimitDataSave;
            Assert.Equal(offers, data.DataList.Select(s => (s.HeroId, s.ConfigDataId, s.IsBuy)));
            Assert.Equal(shopEnd, data.ShopEndTime);
            // The bought marker must come back from the save, since nothing is pressed in this
            // run.
            Assert.True(ShopView.Instance!.TimeLimitView!.CellList[0].BoughtObj!.ActiveSelf);
            Assert.Equal(data.DataList[1].HeroId, ShopView.Instance.TimeLimitView.CellList[1].HeadPic!.HeroId);
        }
    }

    [Fact]
    public void A_language_switch_rewrites_the_countdown_and_relays_the_reroll_button()
    {
        using var run = StartOnShopPage();
        var offers = ShopView.Instance!.TimeLimitView!;
        // The button itself is reached as the parent of its lock object.
        var button = (RectTransform)offers.AdsBtnLockObj!.Transform.Parent!;
        var settings = SystemDataManager.Instance.SystemSaveData!;
        // Text and width are copied as values, so later changes to the views do not alter them.
        var before = (offers.TipTxt!.Value, button.SizeDelta.X);

        settings.SwitchLanguage();
        run.Frame();
        var after = (offers.TipTxt.Value, button.SizeDelta.X);
        // The second switch returns to the first language, so the width must match its starting
        // value.
        settings.SwitchLanguage();
        run.Frame();

        Assert.NotEqual(before.Value, after.Value);
        Assert.NotEqual(before.X, after.X);
        // The countdown runs on the wall clock and may have ticked past a whole hour meanwhile: the text
        // is compared with what the clock says now rather than with the first one.
        Assert.Equal(before.X, button.SizeDelta.X);
        Assert.Equal(ShopDataManager.Instance.GetRefreshTipText(), offers.TipTxt.Value);
    }

    [Fact]
    public void The_senior_section_shows_the_month_cards_days_once_bought_and_marks_the_score_pass()
    {
        using var run = StartOnShopPage();
        var input = InputSystem.For(run.Engine);
        var senior = ShopView.Instance!.SeniorView!;
        MainView.Instance!.SwitchToBuyMonthCard();
        run.Frame();
        Assert.Equal(string.Empty, senior.MonthCardTxt!.Value);

        // The search starts at the parent of the card's text, so it finds the buy button of this
        // card and not one elsewhere on the page.
        Tap(run, input, senior.MonthCardTxt.Transform.Parent!.FindDeep("BuyButton")!);
        run.Frame();
        CloseAwards(run, input);
        // A card bought just now shows 30 days left, put into the localized sentence.
        Assert.Equal(Skyshot.Game.Core.Localization.LanguageStrManager.GetStrByKey(ShopSeniorView.MonthCardRestDayKey, "30"), senior.MonthCardTxt.Value);

        Tap(run, input, senior.PvpScoreButton!.Transform);
        Assert.True(senior.PvpScoreBoughtObj!.ActiveSelf);
        var saved = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.True(saved.PvpData.IsBuyScore);
        // The saved money is the sum of both purchases, so each must have been charged exactly
        // once.
        Assert.Equal(Skyshot.Game.Meta.Economy.Awards.PurchaseMoney.MonthCard + Skyshot.Game.Meta.Economy.Awards.PurchaseMoney.ScorePass, saved.CurrencyData.Money);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_gift_button_on_the_offers_title_opens_the_gift_page()
    {
        using var run = StartOnShopPage();
        // The gift view has to be loaded before it can be checked; it exists at this point but is
        // still inactive.
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.ShopGiftView) != null);
        var gift = LuaCommonView.GetInstance(ScreenNames.ShopGiftView)!;
        Assert.False(gift.GameObject.ActiveSelf);

        Tap(run, InputSystem.For(run.Engine), ShopView.Instance!.Transform.FindDeep("GiftButton")!);

        Assert.True(gift.GameObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Hands the caller a running game that the caller must dispose. It waits for the shop view and
    /// for the main view's load count before jumping, then runs three frames so that the page is
    /// laid out before a tap.
    /// </summary>
    private GameRun StartOnShopPage()
    {
        var run = HomeRun.Start(_folder);
        run.RunUntil(() => ShopView.Instance != null && MainView.CurLoadCount >= MainView.TotalLoadCount);
        MainView.Instance!.JumpToPage(MainView.ShopPage);
        for (var i = 0; i < 3; i++)
        {
            run.Frame();
        }

        return run;
    }

    /// <summary>Collects every award the award screen is showing, as the player would before pressing on.</summary>
    private static void CloseAwards(GameRun run, InputSystem input)
    {
        // The view is looked up again on each turn, so several awards in a row are pressed away
        // one by one until the screen is inactive. With no award showing, nothing is pressed.
        while (LuaCommonView.GetInstance(ScreenNames.GetAwardView) is { GameObject.ActiveSelf: true } awards)
        {
            Tap(run, input, awards.Transform.FindDeep("OkButton")!);
        }
    }

    /// <summary>
    /// Press and release fall in separate frames so that the game sees both. The point is computed
    /// once, so the release lands where the press did even if the target moves, and the last frame
    /// lets the reaction settle.
    /// </summary>
    private static void Tap(GameRun run, InputSystem input, Transform target)
    {
        var at = Centre(target);
        input.QueuePointerDown(at);
        run.Frame();
        input.QueuePointerUp(at);
        run.Frame();
        run.Frame();
    }

    /// <summary>Where the centre of a rect is on the screen (pixels, origin bottom-left).</summary>
    private static Vector2 Centre(Transform transform)
    {
        var rt = (RectTransform)transform;
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        // The rect's centre is in local coordinates; it goes to world space first and then through
        // the root canvas to screen pixels.
        var world = Vector2.Transform(rt.Rect.Center, rt.LocalToWorld);
        return canvas.RootCanvas().CanvasToScreenPoint(world);
    }
}
