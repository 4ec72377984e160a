/*
 * Builds the gift page in the shop page's slot and declares it as a script-opened screen. Build
 * creates one LuaCommonView up front, and both Build and Offer bind elements to it by name while
 * they lay out the panel; the view is attached once the bindings are in place. Offer makes the
 * common card, and Build then adds what differs: the price, the pictures and the status lines. The
 * bound names form the contract with the script, so renaming one here means renaming it there too.
 */
using Skyshot.Game.Meta.Economy.Awards;
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The gift page of the main screen, driven by the script "ShopGiftView": the day's offers over the shop
/// page — the first-recharge pack, the month card and the daily super sale — each opening its own screen.
/// Hidden until opened.
/// </summary>
internal static class ShopGiftViewBuilder
{
    /// <summary>
    /// Serves as the object's name, the screen's name and the script path, so the three cannot
    /// drift apart.
    /// </summary>
    public const string ViewName = ScreenNames.ShopGiftView;

    public static readonly ScreenDeclaration Screen = new(ViewName, Build) { Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var page = PageSlot.Place(UiObject.Create(ViewName, parent ?? throw new ArgumentNullException(nameof(parent))), MainView.ShopPage);
        var view = new LuaCommonView { LuaScriptPath = ViewName };
        // The top inset is 20 less than the shop page's own area, so this area reaches 20 higher.
        var area = UiKit.Fill(page, "Area", 0f, MainViewBuilder.BottomInset, 0f, MainViewBuilder.TopInset - 20f);
        var panel = UiKit.Node(area, "Panel", Vector2.Zero, new Vector2(1000f, 1300f));
        UiKit.Face(panel, ThemeStyle.PanelLight, 40f);
        // Makes the whole panel take presses, so a tap between the cards does not land on the shop
        // list beneath.
        panel.Add<HitArea>();
        view.Bind("Panel", panel.GameObject);
        var tab = UiKit.Node(panel, "TitleTab", new Vector2(0f, 56f), new Vector2(640f, 112f), new Vector2(0.5f, 1f));
        UiKit.Face(tab, ThemeStyle.DangerButton, 56f);
        UiKit.Label(UiKit.Fill(tab, "Title", 30f, 0f, 30f, 0f), "ShopGiftViewTitle", ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: ThemeStyle.DangerButton.Outline.WithAlpha(0.6f)).BestFit = true;
        // Inside the corner: the page under this panel is not dimmed, and a button standing out of it would sit on the shop's rows.
        var close = UiKit.IconButton(panel, "CloseButton", ThemeStyle.DangerButton, new Vector2(-20f, -20f), 100f, UiIcons.Close, null, new Vector2(1f, 1f));
        view.Bind("CloseButton", close.GameObject.AddComponent<LuaButtonClick>());

        // The cards hang from the panel's top at -150, -520 and -890. At 340 high, a step of 370
        // leaves 30 between them, and the last ends at 1230 of the panel's 1300.
        var first = Offer(view, panel, "FirstRecharge", -150f, "FirstRechargeViewTitle", "FirstRechargeViewDesc", ThemeStyle.DangerButton);
        UiKit.ShowPrice(first, PurchaseMoney.FirstRecharge);
        var (_, _, chest) = RewardCardKit.Chest(first, "Chest", new Vector2(20f, 0f), 150f, new Vector2(0f, 0.5f));
        chest.SetData(4);
        var card = Offer(view, panel, "MonthCard", -520f, "MonthCardViewTitle", "MonthCardViewDesc", ThemeStyle.SecondaryButton);
        // Measured from the middle of the 920 wide card: the picture's centre is 460 - 355 = 105
        // from the left edge, so it spans 30 to 180 and ends before the text at 190.
        UiKit.SpriteIcon(card, "Diamond", IconSprites.Diamond, new Vector2(-355f, 0f), 150f);
        view.Bind("MonthCardDayTxt", RewardCardKit.Text(card, "DayTxt", new Vector2(190f, -105f), new Vector2(560f, 50f), 34f, ThemeStyle.Positive,
            anchor: new Vector2(0f, 0.5f), align: HorizontalTextAlignment.Left));
        var sale = Offer(view, panel, "SuperSale", -890f, "DailySuperSaleViewTitle", "DailySuperSaleViewTip", ThemeStyle.PrimaryButton);
        // The coin and the gem overlap on purpose as one picture: they span 20 to 140 and 75 to
        // 185 from the left edge, still short of the text at 190.
        UiKit.SpriteIcon(sale, "Coin", IconSprites.Coin, new Vector2(-380f, 20f), 120f);
        UiKit.SpriteIcon(sale, "Gem", IconSprites.Diamond, new Vector2(-330f, -30f), 110f);
        view.Bind("SuperSaleLeftTxt", RewardCardKit.Text(sale, "LeftTxt", new Vector2(190f, -105f), new Vector2(560f, 50f), 34f, ThemeStyle.Positive,
            anchor: new Vector2(0f, 0.5f), align: HorizontalTextAlignment.Left));

        // Attached after the last Bind, so the view has its full set of names when it joins the
        // page.
        page.GameObject.AddComponent(view);
        return page.GameObject;
    }

    /// <summary>One offer card: a picture on the left, a title, a line and a button that opens the offer's screen.</summary>
    private static RectTransform Offer(LuaCommonView view, RectTransform panel, string name, float y, string titleKey, string descKey, Art.PanelStyle style)
    {
        // The name also forms the binding names: "MonthCard" gives "MonthCardObj" for the card and
        // "MonthCardButton" for its button.
        var row = RewardCardKit.Row(panel, name, new Vector2(0f, y), new Vector2(920f, 340f), new Vector2(0.5f, 1f), 30f);
        view.Bind(name + "Obj", row.GameObject);
        RewardCardKit.Text(row, "Title", new Vector2(190f, 100f), new Vector2(560f, 70f), 48f, UiKit.Ink, anchor: new Vector2(0f, 0.5f),
            align: HorizontalTextAlignment.Left, key: titleKey);
        // Narrower than the title: it ends at 190 + 460 = 650, while the button starts at 920 - 30
        // - 210 = 680. The title may run wider because it sits above the button.
        var desc = RewardCardKit.Text(row, "Desc", new Vector2(190f, 10f), new Vector2(460f, 110f), 32f, UiKit.InkSoft, bold: false,
            anchor: new Vector2(0f, 0.5f), align: HorizontalTextAlignment.Left, key: descKey);
        desc.Wrap = true;
        view.Bind(name + "Button", RewardCardKit.Button(row, "OpenButton", "ShopGiftViewOpen", style, new Vector2(-30f, 10f), new Vector2(210f, 110f),
            new Vector2(1f, 0.5f), 44f));
        return row;
    }
}
