/*
 * Builds the season-end card and declares it as a screen. Build takes a titled card from
 * RewardCardKit, hangs the texts, the star, the reward row and the collect button on its panel,
 * and binds by name the elements the script works with. Finish comes last and returns the finished
 * object.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The season-end summary, driven by the script "SeasonEndView": the season, the tier its best score reached and the reward its mail carries.</summary>
internal static class SeasonEndViewBuilder
{
    public const string ViewName = ScreenNames.SeasonEndView;

    /// <summary>
    /// ScreenCatalog finds this field by reflection and registers Build at its address. It picks up
    /// static readonly fields of exactly this type, so dropping readonly or turning the field into
    /// a property would leave the screen unregistered.
    /// </summary>
    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 31, Layer = 3, Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ViewName, "SeasonEndViewTitle", new Vector2(860f, 900f), ThemeStyle.PrimaryButton);
        var panel = card.Panel;
        card.Bind("SeasonTxt", RewardCardKit.Text(panel, "SeasonTxt", new Vector2(0f, -150f), new Vector2(760f, 80f), 52f, UiKit.Ink, anchor: new Vector2(0.5f, 1f)));
        var star = UiKit.Node(panel, "Star", new Vector2(-250f, -290f), new Vector2(120f, 120f), new Vector2(0.5f, 1f));
        UiKit.Face(star, ThemeStyle.PrimaryButton, 60f, shadow: false);
        card.Bind("TierTxt", RewardCardKit.Text(panel, "TierTxt", new Vector2(70f, -290f), new Vector2(540f, 90f), 46f, RewardCardKit.Gold,
            anchor: new Vector2(0.5f, 1f)));
        card.Bind("StarTierTxt", RewardCardKit.Text(star, "Txt", Vector2.Zero, new Vector2(100f, 80f), 56f, Color.White));

        var reward = RewardCardKit.Row(panel, "Reward", new Vector2(0f, -430f), new Vector2(760f, 150f), new Vector2(0.5f, 1f));
        card.Bind("GoldTxt", RewardCardKit.Amount(reward, "Gold", IconSprites.Coin, new Vector2(-170f, 0f), 76f, RewardCardKit.Gold));
        card.Bind("DiamondTxt", RewardCardKit.Amount(reward, "Diamond", IconSprites.Diamond, new Vector2(210f, 0f), 76f, RewardCardKit.DiamondBlue));
        // Centred in the same row as the two amounts. It is bound as a GameObject, not as a text:
        // the key fixes its wording, so what the script can change is whether it shows.
        card.Bind("NoRewardTxt", RewardCardKit.Text(reward, "NoRewardTxt", Vector2.Zero, new Vector2(700f, 80f), 36f, UiKit.InkSoft,
            key: "SeasonEndViewNoReward").GameObject);

        card.Bind("CollectButton", RewardCardKit.Button(panel, "CollectButton", "EmailViewCollect", ThemeStyle.PositiveButton, new Vector2(0f, 70f),
            new Vector2(480f, 130f), new Vector2(0.5f, 0f), 48f));
        return card.Finish();
    }
}
