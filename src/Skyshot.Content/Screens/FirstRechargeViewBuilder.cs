/*
 * Builds the offer on a RewardCardKit card: description and price at the top, the chest on its
 * stage, the two gifts, then the buy button and the bought label at the bottom. Everything the
 * player reads is filled in during Build except what the script changes through the two names
 * bound here, BuyButton and BoughtObj. The screen is declared to redraw on a language switch, and
 * card.Finish comes last, once those names are bound, and gives the object Build returns.
 */
using Skyshot.Game.Meta.Economy.Awards;
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The first-recharge offer, driven by the script "FirstRechargeView": the diamond chest with 2000 gold
/// and 500 diamonds for the smallest price, bought once.
/// </summary>
internal static class FirstRechargeViewBuilder
{
    public static readonly ScreenDeclaration Screen = new(ScreenNames.FirstRechargeView, Build)
        { Wave = ScreenWave.Main, Place = 4, Layer = 2, Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ScreenNames.FirstRechargeView, "FirstRechargeViewTitle", new Vector2(960f, 1300f),
            ThemeStyle.DangerButton);
        var panel = card.Panel;
        var desc = RewardCardKit.Text(panel, "DescTxt", new Vector2(0f, -140f), new Vector2(820f, 120f), 44f, UiKit.Ink, bold: false,
            anchor: new Vector2(0.5f, 1f), key: "FirstRechargeViewDesc");
        desc.Wrap = true;
        // The description and the buy button take their price from the same PurchaseMoney entry,
        // so the two cannot disagree.
        UiKit.ShowPrice(desc, PurchaseMoney.FirstRecharge);

        var stage = UiKit.Node(panel, "Stage", new Vector2(0f, -300f), new Vector2(860f, 460f), new Vector2(0.5f, 1f));
        var glow = UiKit.SpriteIcon(stage, "Glow", ChestSprites.Glow, new Vector2(0f, 20f), 460f);
        glow.Color = Color.White.WithAlpha(0.8f);
        var (_, _, picture) = RewardCardKit.Chest(stage, "Chest", new Vector2(0f, 0f), 360f);
        // The 4 goes with the key ShopChestName4 below; picture and name have to change together.
        picture.SetData(4);
        RewardCardKit.Text(stage, "ChestNameTxt", new Vector2(0f, -200f), new Vector2(600f, 70f), 46f, UiKit.Ink, key: "ShopChestName4");

        var gifts = RewardCardKit.Row(panel, "Gifts", new Vector2(0f, 280f), new Vector2(860f, 140f), new Vector2(0.5f, 0f));
        // The amounts are read from FirstRechargePack, so a change to the pack shows here without
        // touching the screen.
        RewardCardKit.Amount(gifts, "Gold", IconSprites.Coin, new Vector2(-200f, 0f), 96f, RewardCardKit.Gold).Value = "+" + FirstRechargePack.Gold;
        RewardCardKit.Amount(gifts, "Diamond", IconSprites.Diamond, new Vector2(200f, 0f), 96f, RewardCardKit.DiamondBlue).Value = "+" + FirstRechargePack.Diamond;

        var buy = RewardCardKit.Button(panel, "BuyButton", "FirstRechargeViewBuy", ThemeStyle.PrimaryButton, new Vector2(0f, 80f),
            new Vector2(560f, 150f), new Vector2(0.5f, 0f), 56f);
        UiKit.ShowPrice(buy, PurchaseMoney.FirstRecharge);
        card.Bind("BuyButton", buy);
        var bought = RewardCardKit.Text(panel, "BoughtTxt", new Vector2(0f, 100f), new Vector2(560f, 110f), 52f, ThemeStyle.Positive,
            anchor: new Vector2(0.5f, 0f), key: "FirstRechargeViewBought");
        // Bound as an object, to be shown or hidden whole. It overlaps the buy button's place, so
        // the two are meant to take turns.
        card.Bind("BoughtObj", bought.GameObject);
        return card.Finish();
    }
}
