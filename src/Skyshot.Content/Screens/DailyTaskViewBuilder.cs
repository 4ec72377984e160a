/*
 * Builds the daily task card and binds its parts under numbered names for the script that fills
 * them. Build works down the card: the stage box with its bar and StageRewards boxes, then
 * TaskRows task rows, then the advertisement row held to the bottom edge. Names count from 1, as
 * in Stage1 or TaskClaim8, and the script has to use the same numbers. Several states of one
 * thing, such as claim, going and done, are built on the same spot and bound separately, so the
 * choice between them is made through the bindings and not here.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Economy.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The daily task screen, driven by the script "DailyTaskView": the day's tasks with their progress,
/// reward and claim button; the four stage rewards along a bar of claimed stages; and the advertisement
/// button that opens the silver, golden and platinum chests in turn.
/// </summary>
internal static class DailyTaskViewBuilder
{
    public const int TaskRows = 8;
    /// <summary>
    /// The box positions in Build are worked out for four stages; another count needs a new start
    /// offset and step as well as a new number here.
    /// </summary>
    public const int StageRewards = 4;
    /// <summary>
    /// Used for both the size and the spacing of the task rows, so changing it moves all rows after
    /// the first.
    /// </summary>
    private const float RowHeight = 112f;

    public static readonly ScreenDeclaration Screen = new(ScreenNames.DailyTaskView, Build)
        { Wave = ScreenWave.Background, Place = 16, Layer = 2, Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ScreenNames.DailyTaskView, "DailyTaskViewTitle", new Vector2(1000f, 1640f), ThemeStyle.SecondaryButton);
        var panel = card.Panel;

        var stages = RewardCardKit.Row(panel, "Stages", new Vector2(0f, -130f), new Vector2(920f, 250f), new Vector2(0.5f, 1f));
        card.Bind("StageBarImg", RewardCardKit.Bar(stages, "StageBar", new Vector2(0f, -40f), new Vector2(820f, 30f), new Vector2(0.5f, 1f)));
        card.Bind("StageCountTxt", RewardCardKit.Text(stages, "StageCountTxt", new Vector2(30f, -6f), new Vector2(400f, 40f), 30f, UiKit.InkSoft,
            anchor: new Vector2(0f, 1f), align: HorizontalTextAlignment.Left));
        for (var i = 1; i <= StageRewards; i++)
        {
            // Offsets run -345, -115, 115, 345 for i = 1 to 4, symmetric about the middle; boxes
            // 200 wide on a step of 230 leave gaps of 30.
            var box = UiKit.Button(stages, "Stage" + i, null, ThemeStyle.Row, new Vector2(-345f + (i - 1) * 230f, -84f), new Vector2(200f, 150f), null,
                anchor: new Vector2(0.5f, 1f));
            card.Bind("Stage" + i, box.GameObject.AddComponent<LuaButtonClick>());
            card.Bind("StageNeedTxt" + i, RewardCardKit.Text(box.RectTransform, "NeedTxt", new Vector2(0f, 46f), new Vector2(180f, 40f), 30f, Color.White));
            card.Bind("StageGoldTxt" + i, RewardCardKit.Amount(box.RectTransform, "Gold", IconSprites.Coin, new Vector2(10f, 2f), 40f, ThemeStyle.Accent));
            card.Bind("StageDiamondTxt" + i, RewardCardKit.Amount(box.RectTransform, "Diamond", IconSprites.Diamond, new Vector2(10f, -44f), 40f, ThemeStyle.DiamondOnDark));
            // Ready and claimed marks are both created on each box, and their separate bindings
            // let the script pick the one that fits the stage.
            card.Bind("StageReady" + i, RewardCardKit.ReadyMark(box.RectTransform, 20f, 8f));
            card.Bind("StageGot" + i, RewardCardKit.ClaimedMark(box.RectTransform, 20f, 100f));
        }

        for (var i = 1; i <= TaskRows; i++)
        {
            // The step is the row height plus a gap of 10, that is 122: row 1 sits at -400, row 2
            // at -522 and row 8 at -1254. More rows would run towards the advertisement row at the
            // bottom of the 1640 high card.
            var row = RewardCardKit.Row(panel, "Task" + i, new Vector2(0f, -400f - (i - 1) * (RowHeight + 10f)), new Vector2(920f, RowHeight), new Vector2(0.5f, 1f), 24f);
            card.Bind("Task" + i, row.GameObject);
            card.Bind("TaskDescTxt" + i, RewardCardKit.Text(row, "DescTxt", new Vector2(24f, 24f), new Vector2(460f, 56f), 36f, UiKit.Ink,
                anchor: new Vector2(0f, 0.5f), align: HorizontalTextAlignment.Left));
            // The bar starts at 24 and is 300 wide, so it ends at 324, just short of the progress
            // text at 336.
            card.Bind("TaskBarImg" + i, RewardCardKit.Bar(row, "Bar", new Vector2(24f, -30f), new Vector2(300f, 26f), new Vector2(0f, 0.5f)));
            card.Bind("TaskProgressTxt" + i, RewardCardKit.Text(row, "ProgressTxt", new Vector2(336f, -30f), new Vector2(140f, 36f), 28f, UiKit.InkSoft,
                anchor: new Vector2(0f, 0.5f), align: HorizontalTextAlignment.Left));
            card.Bind("TaskGoldTxt" + i, RewardCardKit.Amount(row, "Gold", IconSprites.Coin, new Vector2(540f, 22f), 44f, RewardCardKit.Gold, new Vector2(0f, 0.5f)));
            card.Bind("TaskDiamondTxt" + i, RewardCardKit.Amount(row, "Diamond", IconSprites.Diamond, new Vector2(540f, -28f), 44f, RewardCardKit.DiamondBlue, new Vector2(0f, 0.5f)));
            card.Bind("TaskClaim" + i, RewardCardKit.Button(row, "ClaimButton", "DailyTaskViewClaim", ThemeStyle.PositiveButton, new Vector2(-20f, 0f),
                new Vector2(200f, 90f), new Vector2(1f, 0.5f), 40f));
            // Takes the same place and size as the claim button but is a plain node with a face
            // and no click component, so it merely reports that the task is still running.
            var go = UiKit.Node(row, "Going", new Vector2(-20f, 0f), new Vector2(200f, 90f), new Vector2(1f, 0.5f));
            UiKit.Face(go, ThemeStyle.Row, 30f, shadow: false);
            UiKit.Label(UiKit.Fill(go, "Label", 10f, 0f, 10f, 0f), "DailyTaskViewGoing", 36f, Color.White, bold: true).BestFit = true;
            card.Bind("TaskGoing" + i, go.GameObject);
            // Third occupant of the claim button's spot. Its text is fixed by key, so the object
            // is bound for showing and hiding, not the text.
            card.Bind("TaskDone" + i, RewardCardKit.Text(row, "DoneTxt", new Vector2(-20f, 0f), new Vector2(200f, 90f), 38f, ThemeStyle.Positive,
                anchor: new Vector2(1f, 0.5f), key: "DailyTaskViewDone").GameObject);
        }

        var ads = RewardCardKit.Row(panel, "Ads", new Vector2(0f, 36f), new Vector2(920f, 170f), new Vector2(0.5f, 0f));
        // Chest returns three values, and the last is the one bound, as AdsChestPic; the other two
        // are discarded.
        var (_, _, chest) = RewardCardKit.Chest(ads, "Chest", new Vector2(-370f, 0f), 130f);
        card.Bind("AdsChestPic", chest);
        // Centred at -45 and 440 wide, it covers -265 to 175, between the chest, which ends at
        // -305, and the button, which begins at 200 in this 920 wide row.
        var adsTxt = RewardCardKit.Text(ads, "AdsTxt", new Vector2(-45f, 0f), new Vector2(440f, 130f), 36f, UiKit.Ink);
        adsTxt.Wrap = true;
        card.Bind("AdsTxt", adsTxt);
        var adsButton = UiKit.Button(ads, "AdsButton", null, ThemeStyle.PrimaryButton, new Vector2(-10f, 0f), new Vector2(250f, 120f), null, anchor: new Vector2(1f, 0.5f));
        UiKit.Icon(adsButton.RectTransform, "Play", new Vector2(-75f, 0f), 56f, UiIcons.Play, Color.White);
        UiKit.Label(UiKit.Node(adsButton.RectTransform, "Label", new Vector2(30f, 0f), new Vector2(150f, 90f)), "DailyTaskViewAds", 38f, Color.White, bold: true).BestFit = true;
        card.Bind("AdsButton", adsButton.GameObject.AddComponent<LuaButtonClick>());
        // Has the button's anchor, offset and size, so it stands exactly in its place; the two are
        // meant as alternatives.
        card.Bind("AdsDone", RewardCardKit.Text(ads, "AdsDone", new Vector2(-10f, 0f), new Vector2(250f, 120f), 36f, ThemeStyle.Positive,
            anchor: new Vector2(1f, 0.5f), key: "DailyTaskViewAdsDone").GameObject);
        return card.Finish();
    }
}
