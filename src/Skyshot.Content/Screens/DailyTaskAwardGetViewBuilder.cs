/*
 * Builds the popup that pays out a daily task and binds its texts, amounts and buttons for the
 * script. Build lays out description, reward row, advertisement tip and claim buttons from top to
 * bottom, binding each part as it goes, and returns the result of card.Finish. Two button layouts
 * share the bottom strip: a plain claim beside an advertisement claim, and one wide pass claim
 * across the middle. They overlap, so whoever uses the bindings has to show one layout at a time.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The daily task claim popup, driven by the script "DailyTaskAwardGetView": the task and its stage reward,
/// then a plain claim and a claim doubled by an advertisement, or for score pass holders one doubled claim.
/// </summary>
internal static class DailyTaskAwardGetViewBuilder
{
    public const string ViewName = "DailyTaskAwardGetView";

    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 0, Layer = 3, Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ViewName, "DailyTaskAwardGetViewTitle", new Vector2(860f, 900f), ThemeStyle.PositiveButton);
        var panel = card.Panel;
        // Gets no text key, unlike the tip below: its wording has to arrive through the DescTxt
        // binding, and wrapping lets a long one run over several lines.
        var desc = RewardCardKit.Text(panel, "DescTxt", new Vector2(0f, -150f), new Vector2(760f, 110f), 40f, UiKit.Ink, anchor: new Vector2(0.5f, 1f));
        desc.Wrap = true;
        card.Bind("DescTxt", desc);

        var reward = RewardCardKit.Row(panel, "Reward", new Vector2(0f, -290f), new Vector2(760f, 160f), new Vector2(0.5f, 1f));
        card.Bind("GoldTxt", RewardCardKit.Amount(reward, "Gold", IconSprites.Coin, new Vector2(-170f, 0f), 80f, RewardCardKit.Gold));
        card.Bind("DiamondTxt", RewardCardKit.Amount(reward, "Diamond", IconSprites.Diamond, new Vector2(210f, 0f), 80f, RewardCardKit.DiamondBlue));

        var tip = UiKit.Node(panel, "AdsTip", new Vector2(0f, -500f), new Vector2(760f, 100f), new Vector2(0.5f, 1f));
        var play = UiKit.Node(tip, "AdsPic", new Vector2(40f, 0f), new Vector2(90f, 90f), new Vector2(0f, 0.5f));
        // A corner radius of 45 on a 90 by 90 face makes a full circle.
        UiKit.Face(play, ThemeStyle.PrimaryButton, 45f, shadow: false);
        UiKit.Icon(play, "Icon", Vector2.Zero, 60f, UiIcons.Play, Color.White);
        card.Bind("AdsPic", play.GameObject);
        var tipTxt = RewardCardKit.Text(tip, "TipTxt", new Vector2(60f, 0f), new Vector2(560f, 90f), 34f, UiKit.InkSoft, bold: false,
            key: "DailyTaskAwardGetViewAdsTip");
        // Binds the object instead of the text component, since the wording is already fixed by
        // its key. The tip row itself is not bound, so icon and text have to be switched
        // separately.
        card.Bind("TipTxt", tipTxt.GameObject);

        card.Bind("ClaimButton", RewardCardKit.Button(panel, "ClaimButton", "DailyTaskAwardGetViewClaim", ThemeStyle.SecondaryButton,
            new Vector2(-190f, 70f), new Vector2(330f, 130f), new Vector2(0.5f, 0f), 44f));
        // Takes no caption key because icon and label are placed by hand: the icon covers -138 to
        // -82 and the label -74 to 146, inside a half width of 165.
        var ads = RewardCardKit.Button(panel, "AdsDoubleButton", null, ThemeStyle.PrimaryButton, new Vector2(190f, 70f), new Vector2(330f, 130f),
            new Vector2(0.5f, 0f), 44f);
        var adsRect = (RectTransform)ads.GameObject.Transform;
        UiKit.Icon(adsRect, "Play", new Vector2(-110f, 0f), 56f, UiIcons.Play, Color.White);
        UiKit.Label(UiKit.Node(adsRect, "Label", new Vector2(36f, 0f), new Vector2(220f, 100f)), "DailyTaskAwardGetViewDouble", 44f, Color.White, bold: true)
            .BestFit = true;
        card.Bind("AdsDoubleButton", ads);
        // Spans -310 to 310 at the same height as the pair above, which covers -355 to -25 and 25
        // to 355, so it would lie over both if shown with them.
        card.Bind("PassDoubleButton", RewardCardKit.Button(panel, "PassDoubleButton", "DailyTaskAwardGetViewPassDouble", ThemeStyle.PositiveButton,
            new Vector2(0f, 70f), new Vector2(620f, 130f), new Vector2(0.5f, 0f), 44f));
        return card.Finish();
    }
}
