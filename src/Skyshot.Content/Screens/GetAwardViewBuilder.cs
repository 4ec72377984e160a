/*
 * Builds the award card with each part it may need already in place, and binds the parts by name
 * so that the script can fill and switch them. The same parts and their measurements also go to an
 * AwardCardLayout, which arranges the panel for the award at hand. An AwardShowView holds the four
 * flying-currency widgets. For opening the screen directly, CheckChest judges the arguments and
 * OpenPreview shows a sample award.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The award screen, driven by the script "GetAwardView": the chest it came from, a legendary hero in a
/// glow of its own, up to eight other heroes with their pieces, the gold and diamonds, and the widgets
/// whose coins and diamonds fly to the currency bar.
/// </summary>
internal static class GetAwardViewBuilder
{
    /// <summary>
    /// Heroes are bound under names counted from 1, Hero1 to Hero8. The placement in Build knows
    /// two rows only, so with more than two rows' worth of slots the ninth would land on top of the
    /// fifth.
    /// </summary>
    public const int HeroSlots = 8;
    private const int HeroesPerRow = 4;
    private const float Width = 960f;
    /// <summary>
    /// Top, ChestHeight and LegendHeight add up to the starting offsets of the sections below one
    /// another, and the layout receives the same values, so a change here moves both.
    /// </summary>
    private const float Top = 140f;
    private const float ChestHeight = 220f;
    private const float LegendHeight = 320f;
    private const float HeroRowHeight = 220f;
    private const float HeroColumnWidth = 220f;
    private const float CurrencyOffset = 200f;

    /// <summary>The award shown by "--open GetAwardView".</summary>
    public const int PreviewGold = 1200;

    /// <summary>
    /// Shown together with PreviewGold when no chest id is given or the id has no chest.
    /// </summary>
    public const int PreviewDiamond = 80;

    public static readonly ScreenDeclaration Screen = new(ScreenNames.GetAwardView, Build)
        { Wave = ScreenWave.Background, Place = 12, Layer = 3, Opening = ScreenOpening.Script(OpenPreview, CheckChest), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ScreenNames.GetAwardView, "GetAwardViewTitle", new Vector2(Width, 1320f), ThemeStyle.PrimaryButton);
        var panel = card.Panel;
        // The layout sits on the card's root but works on the panel and the parts handed to it
        // below; a part that is added to the card and should move with the others has to be
        // assigned here as well as bound.
        var layout = card.Root.Add<AwardCardLayout>();
        layout.Panel = panel;
        layout.HeroSlots = HeroSlots;
        layout.HeroesPerRow = HeroesPerRow;
        layout.Width = Width;
        layout.Top = Top;
        layout.ChestHeight = ChestHeight;
        layout.LegendHeight = LegendHeight;
        layout.HeroRowHeight = HeroRowHeight;
        layout.Bottom = 410f;
        layout.BottomNoCurrency = 260f;
        layout.MinHeight = 420f;
        layout.TopAlone = 80f;
        layout.OneCurrencyWidth = 720f;
        layout.TwoCurrenciesWidth = 860f;
        layout.CurrencyOffset = CurrencyOffset;
        card.Bind("Layout", layout);

        var chest = UiKit.Node(panel, "ChestObj", new Vector2(0f, -Top), new Vector2(860f, 200f), new Vector2(0.5f, 1f));
        var (_, _, picture) = RewardCardKit.Chest(chest, "Chest", new Vector2(-240f, 0f), 220f);
        card.Bind("ChestObj", chest.GameObject);
        layout.Chest = chest;
        card.Bind("ChestPic", picture);
        card.Bind("ChestNameTxt", RewardCardKit.Text(chest, "ChestNameTxt", new Vector2(120f, 0f), new Vector2(480f, 90f), 52f, UiKit.Ink));

        var legend = UiKit.Node(panel, "LegendObj", new Vector2(0f, -(Top + ChestHeight)), new Vector2(860f, 300f), new Vector2(0.5f, 1f));
        var glow = UiKit.SpriteIcon(legend, "Glow", ChestSprites.Glow, new Vector2(-200f, 0f), 380f);
        glow.Color = Color.White.WithAlpha(0.9f);
        var legendPic = HeadPicBuilder.Build(legend, "LegendHead", new Vector2(-200f, 0f), 240f);
        card.Bind("LegendObj", legend.GameObject);
        layout.Legend = legend;
        card.Bind("LegendHead", legendPic);
        card.Bind("LegendNew", RewardCardKit.NewRibbon(legend, new Vector2(-110f, 120f)));
        card.Bind("LegendNameTxt", RewardCardKit.Text(legend, "LegendNameTxt", new Vector2(160f, 50f), new Vector2(460f, 80f), 52f, UiKit.Ink));
        card.Bind("LegendCountTxt", RewardCardKit.Text(legend, "LegendCountTxt", new Vector2(160f, -40f), new Vector2(460f, 70f), 46f, RewardCardKit.Gold));

        // Starts below the chest and the legendary hero: 140 + 220 + 320 puts it 680 under the
        // panel's top edge.
        var heroes = UiKit.Node(panel, "HeroList", new Vector2(0f, -(Top + ChestHeight + LegendHeight)), new Vector2(880f, 440f), new Vector2(0.5f, 1f));
        card.Bind("HeroList", heroes.GameObject);
        layout.HeroList = heroes;
        for (var i = 0; i < HeroSlots; i++)
        {
            // Columns run -330, -110, 110, 330, centred on the list. The remainder is taken first:
            // slot i = 5 is column 1, so -330 + 1 * 220 = -110.
            var x = -330f + i % HeroesPerRow * HeroColumnWidth;
            // The first four slots go 110 above the list's middle and the rest 110 below it.
            var y = i < HeroesPerRow ? HeroRowHeight / 2f : -HeroRowHeight / 2f;
            var slot = UiKit.Node(heroes, "Hero" + (i + 1), new Vector2(x, y), new Vector2(200f, 200f));
            var head = HeadPicBuilder.Build(slot, "Head", new Vector2(0f, 14f), 170f);
            var count = RewardCardKit.Text(slot, "Count", new Vector2(0f, -84f), new Vector2(200f, 48f), 38f, UiKit.Ink);
            count.Wrap = false;
            // The four names of a slot share its number, so Hero3, HeroHead3, HeroCount3 and
            // HeroNew3 belong together.
            card.Bind("Hero" + (i + 1), slot.GameObject);
            card.Bind("HeroHead" + (i + 1), head);
            card.Bind("HeroCount" + (i + 1), count);
            card.Bind("HeroNew" + (i + 1), RewardCardKit.NewRibbon(slot, new Vector2(56f, 88f)));
        }

        var currency = UiKit.Node(panel, "CurrencyObj", new Vector2(0f, 260f), new Vector2(860f, 110f), new Vector2(0.5f, 0f));
        var gold = UiKit.Node(currency, "GoldObj", new Vector2(-CurrencyOffset, 0f), new Vector2(400f, 100f));
        card.Bind("GoldObj", gold.GameObject);
        layout.Gold = gold;
        card.Bind("GoldTxt", RewardCardKit.Amount(gold, "Gold", IconSprites.Coin, Vector2.Zero, 90f, RewardCardKit.Gold));
        var diamond = UiKit.Node(currency, "DiamondObj", new Vector2(CurrencyOffset, 0f), new Vector2(400f, 100f));
        card.Bind("DiamondObj", diamond.GameObject);
        layout.Diamond = diamond;
        card.Bind("DiamondTxt", RewardCardKit.Amount(diamond, "Diamond", IconSprites.Diamond, Vector2.Zero, 90f, RewardCardKit.DiamondBlue));

        // Gold and diamonds each have a centred widget for when they come alone and one 200 to the
        // side for when they come together, matching CurrencyOffset.
        var show = card.Root.Add<AwardShowView>();
        // The target is a function because the currency bar may not exist while this card is being
        // built; it is looked up when asked for and gives null if there is no bar.
        show.GoldAni = CollectWidget(currency, "GoldAni", new Vector2(0f, 0f), IconSprites.Coin, static () => CurrencyView.Instance?.GoldTxt?.RectTransform);
        show.GoldWithDiamondAni = CollectWidget(currency, "GoldWithDiamondAni", new Vector2(-200f, 0f), IconSprites.Coin,
            static () => CurrencyView.Instance?.GoldTxt?.RectTransform);
        show.DiamondAni = CollectWidget(currency, "DiamondAni", new Vector2(200f, 0f), IconSprites.Diamond,
            static () => CurrencyView.Instance?.DiamondTxt?.RectTransform);
        show.DiamondAloneAni = CollectWidget(currency, "DiamondAloneAni", Vector2.Zero, IconSprites.Diamond,
            static () => CurrencyView.Instance?.DiamondTxt?.RectTransform);
        card.Bind("AwardShow", show);

        // Alone, the collect button is centred and 560 wide. Beside the double button both are 360
        // wide at -200 and 200, covering -380 to -20 and 20 to 380, which leaves a gap of 40.
        layout.OkPosition = new Vector2(0f, 70f);
        layout.OkSize = new Vector2(560f, 140f);
        layout.OkBesideDoublePosition = new Vector2(-200f, 70f);
        layout.OkBesideDoubleSize = new Vector2(360f, 140f);
        var ok = RewardCardKit.Button(panel, "OkButton", "GetAwardViewOk", ThemeStyle.PositiveButton, layout.OkPosition,
            layout.OkSize, new Vector2(0.5f, 0f), 54f);
        card.Bind("OkButton", ok);
        layout.OkButton = (RectTransform)ok.Transform;
        // Beside the collect button while a chest's heroes can be doubled (the layout moves the collect button aside).
        var twice = RewardCardKit.Button(panel, "DoubleButton", "GetAwardViewDouble", ThemeStyle.PrimaryButton, new Vector2(200f, 70f),
            layout.OkBesideDoubleSize, new Vector2(0.5f, 0f), 46f);
        card.Bind("DoubleButton", twice);
        // Bound a second time as an object, so the script can hide the button as well as react to
        // it.
        card.Bind("DoubleObj", twice.GameObject);
        return card.Finish();
    }

    /// <summary>
    /// Makes a small node that carries the animation; its 10 by 10 size is only a place to start
    /// from, and the icon and the target decide what flies where.
    /// </summary>
    private static CurrencyCollectAni CollectWidget(Transform parent, string name, Vector2 position, Sprite icon, Func<RectTransform?> target)
    {
        var node = UiKit.Node(parent, name, position, new Vector2(10f, 10f));
        var ani = node.Add<CurrencyCollectAni>();
        ani.Icon = icon;
        ani.Target = target;
        return ani;
    }

    // "GetAwardView" previews gold and diamonds, "GetAwardView:ID" what chest ID could hold; neither is paid.
    private static void OpenPreview(string? argument)
    {
        // Both conditions must hold: the argument reads as a number and that number has a chest
        // row. Otherwise control falls through to the currency preview of 1200 gold and 80
        // diamonds.
        if (ScreenOpening.Number(argument) is { } chestId && ShopChestDataManager.Instance.GetChestConfigData(chestId) is { } chest)
        {
            GetAwardView.ShowPreview(ShopChestDataManager.Instance.DrawChest(chest), chestId);
            return;
        }

        GetAwardView.ShowCurrency(PreviewGold, PreviewDiamond);
    }

    /// <summary>
    /// Gives the result of the row check against the known chest ids, or a message when the
    /// arguments are not one whole id. The message joins them with colons again, so arguments a and
    /// b are quoted as 'a:b'. chest[0] is read only after Whole has succeeded.
    /// </summary>
    private static string? CheckChest(string target, string[] arguments) =>
        OpenTargetCheck.Whole(arguments, 1, out var chest)
            ? OpenTargetCheck.Row(target, "chest", chest[0], ShopChestDataManager.TableName, ChestShowViewBuilder.ChestIds)
            : $"--open {target}: GetAwardView takes one chest id, not '{string.Join(':', arguments)}'";
}
