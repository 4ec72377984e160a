/*
 * Builds the widget tree of the daily super sale card and hands named parts of it to the script
 * that runs the screen. Build starts a shared RewardCardKit card, makes the packs in one loop over
 * Panels, and returns what card.Finish gives. The panel name decides what a pack holds and also
 * prefixes its bindings, so the Hero pack yields HeroHead, HeroNameTxt, HeroBuy and HeroBought.
 * Renaming a panel therefore changes the names the script has to ask for.
 */
using Skyshot.Game.Meta.Economy.Awards;
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The daily super sale, driven by the script "DailySuperSaleView": three packs side by side — today's
/// hero, a heap of gold and diamonds, and today's second hero with gold and diamonds — each hero in the
/// legendary frame, each pack covered by a bought marker once bought today.
/// </summary>
internal static class DailySuperSaleViewBuilder
{
    public const string ViewName = ScreenNames.DailySuperSaleView;
    public static readonly string[] Panels = ["Hero", "Currency", "HeroCurrency"];
    /// <summary>
    /// Runs parallel to Panels: Build shows Prices[i] on the pack named Panels[i], so the two
    /// arrays must keep the same order, and a panel without a price would end in an index
    /// exception.
    /// </summary>
    private static readonly int[] Prices = [PurchaseMoney.SuperSaleHeroPack, PurchaseMoney.SuperSaleCurrencyPack, PurchaseMoney.SuperSaleHeroCurrencyPack];

    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 30, Layer = 2, Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ViewName, "DailySuperSaleViewTitle", new Vector2(1040f, 1040f), ThemeStyle.DangerButton);
        var panel = card.Panel;
        card.Bind("TipTxt", RewardCardKit.Text(panel, "TipTxt", new Vector2(0f, -130f), new Vector2(900f, 60f), 38f, UiKit.InkSoft,
            bold: false, anchor: new Vector2(0.5f, 1f), key: "DailySuperSaleViewTip"));
        for (var i = 0; i < Panels.Length; i++)
        {
            var name = Panels[i];
            // The x offsets come out as -330, 0 and 330 for i = 0, 1, 2; with packs 310 wide, 20
            // stays free between neighbours.
            var pack = RewardCardKit.Row(panel, name + "Panel", new Vector2(-330f + i * 330f, -210f), new Vector2(310f, 760f), new Vector2(0.5f, 1f));
            RewardCardKit.Text(pack, "Title", new Vector2(0f, -20f), new Vector2(290f, 60f), 40f, UiKit.Ink, anchor: new Vector2(0.5f, 1f),
                key: ScreenNames.DailySuperSaleView + name);
            // Two name tests sort the contents: Hero and HeroCurrency pass this one, Currency and
            // HeroCurrency pass the one further down. HeroCurrency thus gets both halves, while
            // Currency has no CurrencyHead or CurrencyNameTxt binding.
            var hasHero = name != "Currency";
            if (hasHero)
            {
                // Shares its centre with the head and is created first to lie behind it; at 300
                // against 210 it shows 45 beyond each side.
                var glow = UiKit.SpriteIcon(pack, "Glow", ChestSprites.Glow, new Vector2(0f, 150f), 300f);
                glow.Color = Color.White.WithAlpha(0.8f);
                card.Bind(name + "Head", HeadPicBuilder.Build(pack, "Head", new Vector2(0f, 150f), 210f));
                card.Bind(name + "NameTxt", RewardCardKit.Text(pack, "NameTxt", new Vector2(0f, 20f), new Vector2(290f, 60f), 40f, UiKit.Ink));
            }
            else
            {
                UiKit.SpriteIcon(pack, "CoinPile", IconSprites.Coin, new Vector2(-40f, 160f), 170f);
                UiKit.SpriteIcon(pack, "DiamondPile", IconSprites.Diamond, new Vector2(50f, 110f), 150f);
            }

            if (name != "Hero")
            {
                card.Bind(name + "GoldTxt", RewardCardKit.Amount(pack, "Gold", IconSprites.Coin, new Vector2(20f, -70f), 64f, RewardCardKit.Gold));
                card.Bind(name + "DiamondTxt", RewardCardKit.Amount(pack, "Diamond", IconSprites.Diamond, new Vector2(20f, -150f), 64f, RewardCardKit.DiamondBlue));
            }

            // Both the text key and the click handler are null: the price label serves as the
            // caption, and clicks go through the LuaButtonClick bound as the panel name plus
            // "Buy".
            var buy = UiKit.Button(pack, "BuyButton", null, ThemeStyle.PrimaryButton, new Vector2(0f, 30f), new Vector2(260f, 120f), null, anchor: new Vector2(0.5f, 0f));
            UiKit.PriceLabel(UiKit.Fill(buy.RectTransform, "Price", 20f, 6f, 20f, 0f), Prices[i], 48f, Color.White);
            card.Bind(name + "Buy", buy.GameObject.AddComponent<LuaButtonClick>());

            // Fills the pack and is created after its other contents, so it covers them, buy
            // button included; at 0.7 alpha they still show through.
            var bought = UiKit.Fill(pack, "Bought");
            var boughtFace = bought.Add<RoundedRectGraphic>();
            boughtFace.Color = ThemeStyle.SoldOutCover.WithAlpha(0.7f);
            boughtFace.CornerRadius = 28f;
            bought.Add<HitArea>();
            var stamp = UiKit.Node(bought, "Stamp", Vector2.Zero, new Vector2(280f, 110f));
            stamp.LocalRotation = -12f;
            UiKit.Face(stamp, ThemeStyle.PositiveButton, 30f);
            UiKit.Label(UiKit.Fill(stamp, "Label", 10f, 0f, 10f, 0f), "DailySuperSaleViewBought", 50f, Color.White, bold: true).BestFit = true;
            card.Bind(name + "Bought", bought.GameObject);
        }

        return card.Finish();
    }
}
