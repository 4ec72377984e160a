/*
 * Builds the shop page as one long scrolling list and handles jumps to its sections. Build passes
 * a cursor y, which starts at the top and grows more negative downwards, through the block
 * methods; each places its elements at y and lowers it past them, so the call order is the order
 * on screen. The blocks also hand their cells to the ShopView or to a sub-view, which holds them
 * from then on. Build notes the scroll positions of two sections on the way and sizes the content
 * from the final y. OpenSection and CheckSection serve the screen's opening argument.
 */
using System.Globalization;
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Paging;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.Shop.Page;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The shop page (page 0 of the main screen): one vertical list of the time-limited offers with their
/// countdown and reroll button, the chests, the gold cells with the free gold, the diamond packs and
/// the senior section (month card and score pass).
/// </summary>
internal static class ShopViewBuilder
{
    /// <summary>
    /// The widths are tied together: three cells of 316 take 948 of the 1000, and Column spreads
    /// the remaining 52 as two gaps of 26. A wider cell makes the gaps shrink and, past 333,
    /// overlap.
    /// </summary>
    private const float ListWidth = 1000f;
    private const float TitleHeight = 96f;
    /// <summary>
    /// The vertical space between rows; the blocks add it a second time at their end to set the
    /// sections apart.
    /// </summary>
    private const float Gap = 24f;
    private const float OfferWidth = 316f;
    private const float OfferHeight = 430f;
    private const float CellWidth = 316f;
    private const float CellHeight = 330f;

    /// <summary>
    /// The order here is the order from left to right, and the number of entries sets the number of
    /// columns.
    /// </summary>
    private static readonly ChestEnum[] SoldChests = [ChestEnum.Primary, ChestEnum.Intermediate, ChestEnum.Senior, ChestEnum.Ultimate];
    private static readonly Color Shade = ThemeStyle.LockedCover;
    private static readonly Color TitleInk = ThemeStyle.ShopTitle;

    /// <summary>
    /// The two delegates split the work on an opening argument: CheckSection judges whether it is
    /// acceptable, and OpenSection carries it out.
    /// </summary>
    public static readonly ScreenDeclaration Screen = new(ScreenNames.ShopView, Build) { Opening = ScreenOpening.MainPage(MainView.ShopPage, OpenSection, CheckSection) };

    /// <summary>
    /// Throws ArgumentNullException without a parent, since the page has to sit in a slot of the
    /// main screen.
    /// </summary>
    public static GameObject Build(Transform? parent)
    {
        var page = PageSlot.Place(UiObject.Create(ScreenNames.ShopView, parent ?? throw new ArgumentNullException(nameof(parent))), MainView.ShopPage);
        var area = UiKit.Fill(page, "Area", 0f, MainViewBuilder.BottomInset, 0f, MainViewBuilder.TopInset);
        var viewport = UiKit.Fill(area, "ListView");
        // Lets the list take drags that begin between the cells; the mask below clips what scrolls
        // out of the viewport.
        viewport.Add<HitArea>();
        viewport.Add<RectMask>();
        // Left unsized here, because its height is known only after the last block has moved the
        // cursor.
        var content = UiObject.Create("Content", viewport);
        var unit = viewport.Add<MainViewScrollRectUnit>();
        unit.IsVertical = true;
        unit.ViewRect = viewport;
        unit.ContentTrans = content;

        var view = new ShopView { ScrollUnit = unit };
        // Negative is down: the cursor holds the offset of the next element's top edge from the
        // content's top.
        var y = -Gap;
        view.TimeLimitView = OffersBlock(content, view, ref y);
        ChestBlock(content, view, ref y);
        // Holds the month card's slot, whose position is not known yet, so that the next Add puts
        // the currency section at index 1.
        view.SectionScrollPositions.Add(0f);
        // The scroll distance that brings the gold title to the top with one Gap above it. The
        // offers bring y from -24 to -1220 and the chests to -1718, so this is 1718 - 24 = 1694.
        view.SectionScrollPositions.Add(-y - Gap);
        GoldBlock(content, view, ref y);
        DiamondBlock(content, view, ref y);
        // Replaces the 0 added earlier, now that the cursor stands at the senior title: y is
        // -3382, which gives 3358. It must run before SeniorBlock moves y on.
        view.SectionScrollPositions[ShopView.MonthCardSection] = -y - Gap;
        view.SeniorView = SeniorBlock(content, ref y);
        // Pinned by its top centre, so it extends downwards from the viewport's top. The height is
        // the distance used plus a closing Gap: y ends at -4090, so 4114.
        content.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(PageSlot.Width, -y + Gap));

        // Attached last, with the cells, sub-views and section positions already filled in.
        page.GameObject.AddComponent(view);
        return page.GameObject;
    }

    /// <summary>
    /// Draws a section's heading at the cursor and moves it down by 96 + 24 = 120. The band is
    /// returned so that a block can hang something on it, as the offers do with the gift button.
    /// </summary>
    private static RectTransform Title(RectTransform content, string key, ref float y)
    {
        var band = UiKit.Node(content, "Title", new Vector2(0f, y), new Vector2(ListWidth, TitleHeight), new Vector2(0.5f, 1f));
        var face = band.Add<RoundedRectGraphic>();
        face.SetGradient(ThemeStyle.BackgroundLight.WithAlpha(0.92f), ThemeStyle.Background.WithAlpha(0.92f));
        face.CornerRadius = 30f;
        face.OutlineWidth = 3f;
        face.OutlineColor = ThemeStyle.InsetOutline;
        UiKit.Label(UiKit.Fill(band, "Text", 40f, 4f, 40f, 0f), key, 50f, TitleInk, bold: true, shadow: Color.Black.WithAlpha(0.45f)).BestFit = true;
        y -= TitleHeight + Gap;
        return band;
    }

    /// <summary>
    /// Gives a column's centre relative to the list's middle, with the outer columns flush with the
    /// list's edges. For 3 columns of 316 the gap is 26 and the step 342, so the centres are -342,
    /// 0 and 342, and the left edge is -342 - 158 = -500. The gap is divided by columns - 1, so
    /// there must be at least two columns.
    /// </summary>
    private static float Column(int index, int columns, float width) =>
        (index - (columns - 1) / 2f) * (width + (ListWidth - columns * width) / (columns - 1));

    /// <summary>
    /// Places the offers in a grid of three columns, then the row with the countdown and the reroll
    /// button. The cells and the row become children of the content, not of the sub-view's own
    /// object, which is only a small holder for the component.
    /// </summary>
    private static ShopTimeLimitView OffersBlock(RectTransform content, ShopView view, ref float y)
    {
        var block = UiObject.Create("TimeLimitView", content);
        block.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ListWidth, 10f));
        var offers = block.Add<ShopTimeLimitView>();
        var band = Title(content, "ShopViewTitleTimeLimit", ref y);
        // Opens the gift page directly, without going through the shop's view.
        UiKit.Button(band, "GiftButton", "ShopViewGiftBtn", ThemeStyle.PrimaryButton, new Vector2(-14f, 0f), new Vector2(260f, 76f),
            ShopScreens.OpenGiftPage, 40f, new Vector2(1f, 0.5f));
        for (var i = 0; i < ShopDataManager.SlotCount; i++)
        {
            // Integer division gives the row and the remainder the column: slot 4 is row 1, column
            // 1, so it sits in the middle, 454 below the first row.
            var position = new Vector2(Column(i % 3, 3, OfferWidth), y - (i / 3) * (OfferHeight + Gap));
            offers.CellList.Add(OfferCell(content, i, position));
        }

        // Moves past exactly two rows, 908 in total, which holds up to six slots; a larger
        // SlotCount needs a larger step here.
        y -= 2 * (OfferHeight + Gap);
        var row = UiKit.Node(content, "RefreshRow", new Vector2(0f, y), new Vector2(ListWidth, 120f), new Vector2(0.5f, 1f));
        // The right insets follow the 310 wide button: 20 more for the background and 40 more for
        // the text. LanguageLayout keeps the same two margins when it changes the width.
        var tipBg = UiKit.Fill(row, "TipBg", 0f, 0f, 330f, 0f);
        var tipFace = tipBg.Add<RoundedRectGraphic>();
        tipFace.Color = ThemeStyle.InsetFill.WithAlpha(0.75f);
        tipFace.CornerRadius = 30f;
        var tip = UiKit.Label(UiKit.Fill(row, "TipTxt", 36f, 0f, 350f, 0f), null, 40f, Color.White, bold: true, align: HorizontalTextAlignment.Left);
        tip.BestFit = true;
        var reroll = UiKit.Button(row, "AdsBtn", "ShopViewRerollBtn", ThemeStyle.SecondaryButton, new Vector2(0f, 0f), new Vector2(310f, 120f),
            offers.OnClickAdsBtn, 42f, new Vector2(1f, 0.5f));
        var label = reroll.Transform.Find("Label") as RectTransform;
        // Starts the label at 100 to clear the icon, which is centred at 58 and 64 wide, so it
        // ends at 90. If the button has no child of that name, the step is skipped.
        label?.Stretch(100f, 6f, 18f, 0f);
        UiKit.Icon(reroll.RectTransform, "Icon", Vector2.Zero, 70f, ShopIcons.Refresh, Color.White)
            .RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(58f, 0f), new Vector2(64f, 64f));
        // Added after the label and the icon, so the shade covers both while the reroll is locked.
        var lockShade = UiKit.Fill(reroll.RectTransform, "Lock");
        var lockFace = lockShade.Add<RoundedRectGraphic>();
        lockFace.Color = Shade;
        lockFace.CornerRadius = 30f;
        UiKit.Icon(lockShade, "Icon", Vector2.Zero, 76f, ShopIcons.Lock, Color.White);
        offers.TipTxt = tip;
        offers.AdsBtnLockObj = lockShade.GameObject;
        // English words are longer: the reroll button widens and the countdown gives way.
        view.LanguageLayout = english =>
        {
            // In English the button is 330 wide and the countdown text stops 370 from the right
            // edge; otherwise the figures are 270 and 310. The three sizes must change together or
            // the text would run under the button.
            var width = english ? 330f : 270f;
            reroll.RectTransform.SizeDelta = new Vector2(width, 120f);
            tipBg.Stretch(0f, 0f, width + 20f, 0f);
            tip.RectTransform.Stretch(36f, 0f, width + 40f, 0f);
        };
        y -= 120f + Gap * 2f;
        return offers;
    }

    /// <summary>
    /// Builds one offer with the graphics for every state it can take; the references go into the
    /// cell, which can then switch between them without building anything.
    /// </summary>
    private static ShopTimeLimitCell OfferCell(RectTransform content, int index, Vector2 position)
    {
        var rt = UiKit.Node(content, "Offer" + index, position, new Vector2(OfferWidth, OfferHeight), new Vector2(0.5f, 1f));
        var cell = rt.Add<ShopTimeLimitCell>();
        // One background per rarity, stacked in the same place. RareBgList follows the order of
        // the theme's Rarity array, so index 0 is "RareBg1"; the picture and texts come later and
        // lie on top.
        for (var rare = 0; rare < ThemeStyle.Rarity.Length; rare++)
        {
            var bg = UiKit.Fill(rt, "RareBg" + (rare + 1));
            var face = bg.Add<RoundedRectGraphic>();
            var tint = ThemeStyle.Rarity[rare];
            face.SetGradient(Color.Lerp(tint, Color.White, 0.15f), Color.Lerp(tint, Color.Black, 0.3f));
            face.CornerRadius = 32f;
            face.OutlineWidth = 5f;
            face.OutlineColor = Color.White.WithAlpha(0.85f);
            face.ShadowColor = UiKit.ShadowColor;
            face.ShadowOffset = new Vector2(0f, -6f);
            face.ShadowSoftness = 18f;
            cell.RareBgList.Add(bg.GameObject);
        }

        cell.HeadPic = HeadPicBuilder.Build(rt, "HeadPic", new Vector2(0f, -24f), 232f, new Vector2(0.5f, 1f));
        var count = UiKit.Label(UiKit.Node(rt, "CountTxt", new Vector2(-30f, 138f), new Vector2(160f, 64f), new Vector2(1f, 0f)),
            null, 48f, Color.White, bold: true, align: HorizontalTextAlignment.Right, shadow: Color.Black.WithAlpha(0.6f));
        cell.CountTxt = count;
        // Has no label key, because the icon and price text below take the label's place. The cell
        // must exist by now, since its OnClick is passed in.
        var buy = UiKit.Button(rt, "BuyButton", null, ThemeStyle.PositiveButton, new Vector2(0f, 22f), new Vector2(272f, 96f), cell.OnClick, anchor: new Vector2(0.5f, 0f));
        cell.BuyButton = buy;
        // Both currency icons occupy the same spot, 16 to 80 from the button's left edge, ahead of
        // the price text at 86. The cell gets both, so it can show the one that matches the price.
        cell.GoldIcon = UiKit.SpriteIcon(buy.RectTransform, "Gold", IconSprites.Coin, new Vector2(-88f, 0f), 64f).GameObject;
        cell.DiamondIcon = UiKit.SpriteIcon(buy.RectTransform, "Diamond", IconSprites.Diamond, new Vector2(-88f, 0f), 64f).GameObject;
        cell.PriceTxt = UiKit.Label(UiKit.Fill(buy.RectTransform, "PriceTxt", 86f, 4f, 16f, 0f), null, 46f, Color.White, bold: true,
            shadow: ThemeStyle.OnGreenShadow.WithAlpha(0.6f));
        cell.PriceTxt.BestFit = true;
        // Comes last, so that the shade lies over the button and takes its presses once the offer
        // is bought.
        cell.BoughtObj = Marker(rt, "Bought", "ShopViewBought");
        return cell;
    }

    /// <summary>A shade over the whole cell with a stamp; it also takes the presses meant for the cell.</summary>
    private static GameObject Marker(RectTransform cell, string name, string key)
    {
        var shade = UiKit.Fill(cell, name);
        var face = shade.Add<RoundedRectGraphic>();
        face.Color = Shade;
        face.CornerRadius = 32f;
        face.RaycastTarget = true;
        var stamp = UiKit.Node(shade, "Stamp", Vector2.Zero, new Vector2(260f, 92f));
        stamp.LocalRotation = 12f;
        var stampFace = stamp.Add<RoundedRectGraphic>();
        // A clear fill leaves just the outline, so the stamp reads as a frame around its text.
        stampFace.Color = Color.Clear;
        stampFace.CornerRadius = 20f;
        stampFace.OutlineWidth = 6f;
        stampFace.OutlineColor = ThemeStyle.Negative;
        UiKit.Label(UiKit.Fill(stamp, "Text", 12f, 0f, 12f, 0f), key, 46f, ThemeStyle.Negative, bold: true).BestFit = true;
        // Starts hidden; whoever receives the returned object turns it on.
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    /// <summary>
    /// Lays the chests out in a single row. With four cells of 232 the gaps are (1000 - 928) / 3 =
    /// 24, and the centres are -384, -128, 128 and 384.
    /// </summary>
    private static void ChestBlock(RectTransform content, ShopView view, ref float y)
    {
        Title(content, "ShopViewTitleChest", ref y);
        const float width = 232f;
        for (var i = 0; i < SoldChests.Length; i++)
        {
            var rt = UiKit.Node(content, "Chest" + i, new Vector2(Column(i, SoldChests.Length, width), y), new Vector2(width, CellHeight), new Vector2(0.5f, 1f));
            var cell = rt.Add<ShopChestCell>();
            // Tells the cell which chest it stands for; the colours of the picture below come from
            // the same entry.
            cell.ChestEnum = SoldChests[i];
            CellFace(rt, ThemeStyle.Panel, cell.OnClick);
            UiKit.Icon(rt, "Picture", new Vector2(0f, 14f), 150f, ShopIcons.Chest(ThemeStyle.ChestColours((int)SoldChests[i]).Body, ThemeStyle.ChestColours((int)SoldChests[i]).Trim), Color.White);
            cell.NameTxt = UiKit.Label(UiKit.Node(rt, "NameTxt", new Vector2(0f, -14f), new Vector2(width - 20f, 56f), new Vector2(0.5f, 1f)),
                null, 34f, Color.White, bold: true);
            cell.NameTxt.BestFit = true;
            cell.NameTxt.MinFontSize = 22f; // a long name ("Intermediate Chest") takes two lines of the box
            cell.PriceTxt = PricePlate(rt, IconSprites.Diamond, width - 30f);
            view.ChestCells.Add(cell);
        }

        y -= CellHeight + Gap * 2f;
    }

    /// <summary>
    /// Places the gold cells in one row and the free gold in a full-width row beneath them. The
    /// column count is the number of gold cells, so Column's need for at least two applies to that
    /// list.
    /// </summary>
    private static void GoldBlock(RectTransform content, ShopView view, ref float y)
    {
        Title(content, "ShopViewTitleGold", ref y);
        var cells = ShopCellPurchases.GoldCells;
        for (var i = 0; i < cells.Count; i++)
        {
            var rt = UiKit.Node(content, "Gold" + i, new Vector2(Column(i, cells.Count, CellWidth), y), new Vector2(CellWidth, CellHeight), new Vector2(0.5f, 1f));
            var cell = rt.Add<ShopGoldCell>();
            cell.Cell = cells[i];
            CellFace(rt, ThemeStyle.PanelLight, cell.OnClick);
            // Each further pile is drawn 20 larger, so a pack further right looks bigger: 150,
            // 170, 190.
            UiKit.Icon(rt, "Picture", new Vector2(0f, 50f), 150f + i * 20f, ShopIcons.GoldPile, Color.White);
            cell.GoldTxt = Amount(rt, ThemeStyle.GoldAmountText);
            cell.DiamondTxt = PricePlate(rt, IconSprites.Diamond, CellWidth - 40f);
            view.GoldCells.Add(cell);
        }

        y -= CellHeight + Gap;
        var free = UiKit.Node(content, "FreeGold", new Vector2(0f, y), new Vector2(ListWidth, 170f), new Vector2(0.5f, 1f));
        var freeCell = free.Add<ShopFreeGoldCell>();
        UiKit.Face(free, ThemeStyle.PanelLight, 32f);
        UiKit.Icon(free, "Picture", new Vector2(100f, 0f), 130f, ShopIcons.GoldPile, Color.White)
            .RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(100f, 0f), new Vector2(130f, 130f));
        // The name and the amount share the 170 high row: the name takes 80 to 160 from the bottom
        // and the amount 16 to 84.
        var name = UiKit.Label(UiKit.Fill(free, "Name", 190f, 80f, 360f, 10f), "ShopViewFreeGoldName", 44f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left);
        name.BestFit = true;
        // Passed as literal text because the amount is the same in every language; the invariant
        // culture keeps the number's form independent of the system settings.
        var amount = UiKit.Label(UiKit.Fill(free, "Amount", 190f, 16f, 360f, 86f), null, 40f, ThemeStyle.GoldAmountText, bold: true,
            align: HorizontalTextAlignment.Left, literal: "+" + ShopCellPurchases.FreeGold.ToString(CultureInfo.InvariantCulture));
        amount.BestFit = true;
        var watch = UiKit.Button(free, "WatchButton", "ShopViewFreeGoldWatch", ThemeStyle.PrimaryButton, new Vector2(-30f, 0f), new Vector2(320f, 110f),
            freeCell.OnClick, 40f, new Vector2(1f, 0.5f));
        var watchLabel = watch.Transform.Find("Label") as RectTransform;
        // Lifts the button's label by 40 to make room for the count line, which takes 6 to 50 of
        // the 110 high button.
        watchLabel?.Stretch(20f, 40f, 20f, 0f);
        freeCell.CountTxt = UiKit.Label(UiKit.Fill(watch.RectTransform, "CountTxt", 20f, 6f, 20f, 60f), null, 34f, Color.White, bold: true);
        freeCell.BuyButton = watch;
        // Covers the whole row, including the watch button, and takes the presses meant for it. It
        // is hidden until the cell shows it through SoldOutObj.
        var soldOut = UiKit.Fill(free, "SoldOut");
        var soldFace = soldOut.Add<RoundedRectGraphic>();
        soldFace.Color = Shade;
        soldFace.CornerRadius = 32f;
        soldFace.RaycastTarget = true;
        UiKit.Label(UiKit.Fill(soldOut, "Text"), "ShopViewSoldOut", 56f, ThemeStyle.Negative, bold: true);
        soldOut.GameObject.SetActive(false);
        freeCell.SoldOutObj = soldOut.GameObject;
        view.FreeGoldCell = freeCell;
        y -= 170f + Gap * 2f;
    }

    /// <summary>
    /// The notice goes between the title and the packs, so it is read before the first price in
    /// money. The packs then form a grid of three columns from wherever the notice left the cursor.
    /// </summary>
    private static void DiamondBlock(RectTransform content, ShopView view, ref float y)
    {
        Title(content, "ShopViewTitleDiamond", ref y);
        NoChargeNotice(content, ref y);
        var packs = ShopCellPurchases.DiamondPacks;
        for (var i = 0; i < packs.Count; i++)
        {
            var rt = UiKit.Node(content, "Diamond" + i, new Vector2(Column(i % 3, 3, CellWidth), y - (i / 3) * (CellHeight + Gap)),
                new Vector2(CellWidth, CellHeight), new Vector2(0.5f, 1f));
            var cell = rt.Add<ShopDiamondCell>();
            cell.Pack = packs[i];
            CellFace(rt, ThemeStyle.PanelLight, cell.OnClickBuy);
            // The size depends on the column only, so it starts over in the second row: 130, 152,
            // 174, then 130 again.
            UiKit.Icon(rt, "Picture", new Vector2(0f, 50f), 130f + (i % 3) * 22f, ShopIcons.DiamondPile, Color.White);
            cell.DiamondTxt = Amount(rt, ThemeStyle.DiamondAmountText);
            var price = UiKit.Node(rt, "Price", new Vector2(0f, 16f), new Vector2(CellWidth - 40f, 76f), new Vector2(0.5f, 0f));
            UiKit.Face(price, ThemeStyle.PositiveButton, 38f, shadow: false);
            cell.MoneyTxt = UiKit.Label(UiKit.Fill(price, "MoneyTxt", 16f, 2f, 16f, 0f), null, 42f, Color.White, bold: true,
                shadow: ThemeStyle.OnGreenShadow.WithAlpha(0.6f));
            // Hangs slightly outside the cell's top left corner. The cell keeps a reference to
            // show or hide it.
            var tip = UiKit.Node(rt, "FirstTip", new Vector2(-8f, 8f), new Vector2(170f, 62f), new Vector2(0f, 1f));
            tip.LocalRotation = 8f;
            UiKit.Face(tip, ThemeStyle.DangerButton, 31f, shadow: false);
            UiKit.Label(UiKit.Fill(tip, "Text", 10f, 2f, 10f, 0f), "ShopViewDiamondFirstTip", 34f, Color.White, bold: true).BestFit = true;
            cell.FirstTipObj = tip.GameObject;
            view.DiamondCells.Add(cell);
        }

        // Reserves two rows whatever the number of packs, so up to six fit: 2 × 354 + 24 = 732.
        y -= 2 * (CellHeight + Gap) + Gap;
    }

    /// <summary>The one plain line, above the first purchases priced in money, that this build charges nothing.</summary>
    private static void NoChargeNotice(RectTransform content, ref float y)
    {
        const float height = 96f;
        var rt = UiKit.Node(content, "NoChargeNotice", new Vector2(0f, y), new Vector2(ListWidth, height), new Vector2(0.5f, 1f));
        var face = rt.Add<RoundedRectGraphic>();
        face.Color = ThemeStyle.Background.WithAlpha(0.75f);
        face.CornerRadius = 24f;
        var text = UiKit.Label(UiKit.Fill(rt, "Txt", 30f, 8f, 30f, 8f), PriceFormat.NoChargeNoticeKey, 34f, Color.White);
        text.Wrap = true;
        text.BestFit = true;
        y -= height + Gap;
    }

    /// <summary>
    /// Stacks two wide panels, the month card and the score pass. The view component sits on a
    /// small holder of its own and must exist before the panels, which take its click methods.
    /// </summary>
    private static ShopSeniorView SeniorBlock(RectTransform content, ref float y)
    {
        var holder = UiObject.Create("SeniorView", content);
        holder.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ListWidth, 10f));
        var senior = holder.Add<ShopSeniorView>();
        Title(content, "ShopViewTitleSenior", ref y);
        // The month card's button is discarded, since the view is given only the score pass's
        // button and bought marker.
        var month = SeniorPanel(content, "MonthCard", ShopIcons.MonthCard, "ShopViewMonthCardName", "ShopViewMonthCardDesc",
            PurchaseMoney.MonthCard, senior.OnClickMonthCard, ref y, out _);
        // Sits 20 to 74 above the panel's bottom, just under the description, which ends at 76.
        senior.MonthCardTxt = UiKit.Label(UiKit.Node(month, "RestDayTxt", new Vector2(250f, 20f), new Vector2(420f, 54f), new Vector2(0f, 0f)),
            null, 36f, ThemeStyle.HighlightText, bold: true, align: HorizontalTextAlignment.Left);
        var pass = SeniorPanel(content, "PvpScore", ShopIcons.ScorePass, "ShopViewPvpScoreName", "ShopViewPvpScoreDesc",
            PurchaseMoney.ScorePass, senior.OnClickPvpScore, ref y, out var passButton);
        senior.PvpScoreButton = passButton;
        // Covers the whole panel, so once shown it also keeps presses from the buy button.
        senior.PvpScoreBoughtObj = Marker(pass, "Bought", "ShopViewBought");
        return senior;
    }

    /// <summary>
    /// Builds one panel at the cursor and moves it down by 270 + 24 = 294. The panel is returned
    /// for additions, and the button comes back through the out parameter.
    /// </summary>
    private static RectTransform SeniorPanel(RectTransform content, string name, Action<Skyshot.Platform.Rendering.ShapeMesh, Rect> icon,
        string nameKey, string descKey, int money, Action onClick, ref float y, out Button button)
    {
        const float height = 270f;
        var rt = UiKit.Node(content, name, new Vector2(0f, y), new Vector2(ListWidth, height), new Vector2(0.5f, 1f));
        UiKit.Face(rt, ThemeStyle.PanelLight, 36f);
        UiKit.Icon(rt, "Picture", Vector2.Zero, 190f, icon, Color.White)
            .RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(125f, 0f), new Vector2(190f, 190f));
        // The right inset of 330 is the button's 280, its margin of 30 and 20 of space; the
        // description below uses the same inset.
        UiKit.Label(UiKit.Fill(rt, "Name", 250f, 170f, 330f, 24f), nameKey, 48f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left).BestFit = true;
        var desc = UiKit.Label(UiKit.Fill(rt, "Desc", 250f, 76f, 330f, 104f), descKey, 32f, UiKit.InkSoft, align: HorizontalTextAlignment.Left,
            vertical: VerticalTextAlignment.Top);
        desc.Wrap = true;
        desc.BestFit = true;
        button = UiKit.Button(rt, "BuyButton", null, ThemeStyle.PositiveButton, new Vector2(-30f, 0f), new Vector2(280f, 120f), onClick, anchor: new Vector2(1f, 0.5f));
        UiKit.PriceLabel(UiKit.Fill(button.RectTransform, "Price", 16f, 4f, 16f, 0f), money, 50f, Color.White, shadow: ThemeStyle.OnGreenShadow.WithAlpha(0.6f));
        y -= height + Gap;
        return rt;
    }

    /// <summary>The cell's face and a press over all of it.</summary>
    private static Button CellFace(RectTransform rt, PanelStyle style, Action onClick)
    {
        var face = UiKit.Face(rt, style, 32f);
        var button = rt.Add<Button>();
        button.TargetGraphic = face;
        // The click sound comes first, then the action. Without an audio manager the press is
        // silent but still acts.
        button.OnClick.AddListener(() =>
        {
            Skyshot.Game.Core.Audio.AudioDataManager.Instance?.ButtonOnClick();
            onClick();
        });
        return button;
    }

    /// <summary>
    /// Sits 104 to 164 above the cell's bottom, clear of the price plate, which ends at 92. The
    /// width comes from CellWidth, so it suits the gold and diamond cells, not the narrower chests.
    /// </summary>
    private static Text Amount(RectTransform rt, Color color)
    {
        var text = UiKit.Label(UiKit.Node(rt, "AmountTxt", new Vector2(0f, 104f), new Vector2(CellWidth - 30f, 60f), new Vector2(0.5f, 0f)),
            null, 46f, color, bold: true);
        text.BestFit = true;
        return text;
    }

    /// <summary>
    /// The width is a parameter because the chest cells are narrower: 202 there, 276 in the gold
    /// cells.
    /// </summary>
    private static Text PricePlate(RectTransform rt, Sprite icon, float width)
    {
        var plate = UiKit.Node(rt, "Price", new Vector2(0f, 16f), new Vector2(width, 76f), new Vector2(0.5f, 0f));
        UiKit.Face(plate, ThemeStyle.SecondaryButton, 38f, shadow: false);
        // Keeps the icon at the left end for any width: its centre is 44 in, so it spans 16 to 72,
        // and the text starts at 80.
        UiKit.SpriteIcon(plate, "Icon", icon, new Vector2(-width / 2f + 44f, 0f), 56f);
        var text = UiKit.Label(UiKit.Fill(plate, "PriceTxt", 80f, 2f, 16f, 0f), null, 42f, Color.White, bold: true,
            shadow: ThemeStyle.RibbonTitleShadow.WithAlpha(0.6f));
        text.BestFit = true;
        return text;
    }

    // "ShopView:0" the month card, "ShopView:1" the currencies (as the other screens jump there), a larger number scrolls that many design pixels.
    private static void OpenSection(string? argument)
    {
        // An argument that is missing or not a number leaves the page where it is.
        if (ScreenOpening.Number(argument) is not { } section)
        {
            return;
        }

        if (section == ShopView.MonthCardSection)
        {
            MainView.Instance!.SwitchToBuyMonthCard();
        }
        else if (section == ShopView.CurrencySection)
        {
            MainView.Instance!.SwitchToBuyGold();
        }
        else
        {
            // Any other number is a distance, so "ShopView:1694" scrolls to the gold title.
            // Nothing happens while there is no shop view.
            ShopView.Instance?.SetScrollPos(section);
        }
    }

    /// <summary>
    /// Returns null when the argument is acceptable and the message to report otherwise:
    /// "ShopView:1800" passes, "ShopView:-5" does not. The value is read only after Whole has
    /// succeeded, so the order of the two tests matters.
    /// </summary>
    private static string? CheckSection(string target, string[] arguments) =>
        OpenTargetCheck.Whole(arguments, 1, out var section) && section[0] >= 0 ? null
            : $"--open {target}: ShopView takes a section 0, 1 or a scroll distance in design pixels, not '{string.Join(':', arguments)}'";
}
