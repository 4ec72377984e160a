/*
 * Builds two related screens: the list of score tiers and the offer to buy the pass. Each build
 * method creates its view object first, because the buttons need its click handlers, then fills
 * the view's fields while laying out the nodes, and attaches it to the root at the end. For the
 * list, Cell makes one hidden template row and calls Reward twice, for the free and the pass
 * column. The column constants are shared by the headings and the row, which keeps the two
 * aligned.
 */
using Skyshot.Game.Meta.Economy.Awards;
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Modes;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The score reward screen (season, countdown, one row per tier with its free and pass rewards) and the score pass offer.</summary>
internal static class PvpScoreRewardViewBuilder
{
    private const float RowHeight = 108f;

    // The row's three columns: the tier, its free reward and its pass reward (centres; the reward boxes are as wide).
    private const float TierX = -395f;
    /// <summary>
    /// Measured from the middle of a 940 wide row, the columns span -465 to -325, -315 to 65 and 80
    /// to 460. That leaves gaps of 10 and 15, so widening one column means moving its neighbours.
    /// </summary>
    private const float TierWidth = 140f;
    private const float FreeX = -125f;
    private const float PassX = 270f;
    private const float RewardWidth = 380f;
    private static readonly Color Shadow = ThemeStyle.PageTextShadow.WithAlpha(0.6f);

    public static readonly ScreenDeclaration Screen = new("PvpScoreRewardView", Build) { Wave = ScreenWave.Background, Place = 9, Layer = 1 };

    public static GameObject Build(Transform? parent)
    {
        // The source is static and set only while it is null, so a source assigned earlier is kept
        // and building the screen again changes nothing.
        PvpScoreRewardView.RewardIconSource ??= Icon;
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "PvpScoreRewardView");
        UiKit.Backdrop(root, 0.7f);
        var panel = UiKit.Node(root, "Panel", Vector2.Zero, new Vector2(1000f, 1720f));
        UiKit.Face(panel, ThemeStyle.Panel, 44f);
        // Created unattached, so that its handlers can be given to the buttons and its fields
        // filled before it becomes a component of the root.
        var view = new PvpScoreRewardView();
        view.SeasonTxt = UiKit.Label(UiKit.Node(panel, "Season", new Vector2(0f, -40f), new Vector2(760f, 80f), new Vector2(0.5f, 1f)), null,
            ThemeStyle.HeadlineSize, Color.White, bold: true, shadow: Shadow);
        view.CountdownTxt = UiKit.Label(UiKit.Node(panel, "Countdown", new Vector2(0f, -124f), new Vector2(860f, 50f), new Vector2(0.5f, 1f)), null,
            ThemeStyle.BodySize, ThemeStyle.TextDim);
        view.ScoreTxt = UiKit.Label(UiKit.Node(panel, "Score", new Vector2(0f, -180f), new Vector2(860f, 56f), new Vector2(0.5f, 1f)), null,
            ThemeStyle.TitleSize, ThemeStyle.Accent, bold: true);
        var close = UiKit.IconButton(panel, "Close", ThemeStyle.DangerButton, new Vector2(-30f, -30f), 96f, UiIcons.Close, view.OnClickClose, new Vector2(1f, 1f));
        close.GameObject.AddComponent<BackButton>();

        // The strip is 940 wide like the rows, so the same x values put each heading over its
        // column.
        var heads = UiKit.Node(panel, "Heads", new Vector2(0f, -250f), new Vector2(940f, 50f), new Vector2(0.5f, 1f));
        Head(heads, "PvpScoreRewardViewTierHead", TierX, TierWidth);
        Head(heads, "PvpScoreRewardViewFree", FreeX, RewardWidth);
        Head(heads, "PvpScoreRewardViewPass", PassX, RewardWidth);

        // Insets of 30 on both sides leave 1000 - 60 = 940, the row width. The height left is 1720
        // - 220 - 310 = 1190, enough for ten rows with their gaps: 10 * 108 + 9 * 6 = 1134.
        var list = UiKit.Fill(panel, "List", 30f, 220f, 30f, 310f);
        var layout = list.Add<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildControlWidth = true;
        // Rows are not stretched to share out spare height, so a short list stays at the row
        // height.
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = true;
        view.CellParent = list;
        // The template sits outside List, so the layout group does not count it as a row.
        var templates = UiKit.Node(panel, "Templates", Vector2.Zero, new Vector2(10f, 10f));
        view.CellTemplate = Cell(templates, view);
        // The holder is switched off rather than the template itself, whose own active flag stays
        // untouched for copies placed elsewhere.
        templates.GameObject.SetActive(false);

        var pass = UiKit.Button(panel, "Pass", "PvpScoreRewardViewBuyPass", ThemeStyle.PrimaryButton, new Vector2(0f, 100f), new Vector2(600f, 140f),
            view.OnClickPass, anchor: new Vector2(0.5f, 0f));
        view.PassBtnObj = pass.GameObject;
        // Occupies the same place as the buy button. Both are built active and handed to the view,
        // since nothing here knows whether the pass is owned.
        var bought = UiKit.Node(panel, "PassBought", new Vector2(0f, 100f), new Vector2(600f, 100f), new Vector2(0.5f, 0f));
        UiKit.Label(bought, "PvpScoreRewardViewPassActive", ThemeStyle.TitleSize, ThemeStyle.Positive, bold: true);
        view.PassBoughtObj = bought.GameObject;
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    public static readonly ScreenDeclaration BuyScreen = new("PvpScoreRewardBuyView", BuildBuy)
        { Wave = ScreenWave.Background, Place = 10, Layer = 2 };

    /// <summary>
    /// Builds the pass offer in the same order as the list screen: view first, nodes next,
    /// component last.
    /// </summary>
    public static GameObject BuildBuy(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "PvpScoreRewardBuyView");
        UiKit.Backdrop(root, 0.7f);
        var card = UiKit.Node(root, "Card", Vector2.Zero, new Vector2(860f, 760f));
        UiKit.Face(card, ThemeStyle.Panel, 44f);
        var view = new PvpScoreRewardBuyView();
        UiKit.Label(UiKit.Node(card, "Title", new Vector2(0f, -60f), new Vector2(760f, 90f), new Vector2(0.5f, 1f)), "PvpScoreRewardBuyViewTitle",
            ThemeStyle.HeadlineSize, ThemeStyle.Accent, bold: true, shadow: Shadow);
        UiKit.SpriteIcon(card, "Crown", IconSprites.Star, new Vector2(0f, 110f), 150f);
        var text = UiKit.Label(UiKit.Node(card, "Text", new Vector2(0f, -60f), new Vector2(740f, 170f)), "PvpScoreRewardBuyViewText", ThemeStyle.BodySize + 2f,
            ThemeStyle.TextDim);
        text.Wrap = true;
        // Buy spans -350 to 10 and the later button 50 to 350 across the card, leaving 40 between
        // them.
        var buy = UiKit.Button(card, "Buy", "PvpScoreRewardBuyViewBuy", ThemeStyle.PrimaryButton, new Vector2(-170f, 100f), new Vector2(360f, 130f),
            view.OnClickBuy, anchor: new Vector2(0.5f, 0f));
        // The price shown comes from the ScorePass purchase entry rather than from a text key
        // here.
        UiKit.ShowPrice(buy, PurchaseMoney.ScorePass);
        view.BuyBtnObj = buy.GameObject;
        // Same position and size as the buy button, so it can take its place without moving the
        // rest of the card.
        var bought = UiKit.Node(card, "Bought", new Vector2(-170f, 100f), new Vector2(360f, 130f), new Vector2(0.5f, 0f));
        UiKit.Label(bought, "PvpScoreRewardViewPassActive", ThemeStyle.TitleSize, ThemeStyle.Positive, bold: true);
        view.BoughtObj = bought.GameObject;
        var later = UiKit.Button(card, "Close", "PvpScoreRewardBuyViewLater", ThemeStyle.SecondaryButton, new Vector2(200f, 100f), new Vector2(300f, 130f),
            view.OnClickClose, anchor: new Vector2(0.5f, 0f));
        later.GameObject.AddComponent<BackButton>();
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    /// <summary>
    /// Maps a reward type, passed as a plain number, to its sprite. A number without a case of its
    /// own gets the star instead of an exception.
    /// </summary>
    private static Sprite? Icon(int type) => type switch
    {
        (int)ModeRewardType.Gold => IconSprites.Coin,
        (int)ModeRewardType.Diamond => IconSprites.Diamond,
        (int)ModeRewardType.Chest => IconSprites.Key,
        _ => IconSprites.Star,
    };

    /// <summary>
    /// The text key doubles as the node's name.
    /// </summary>
    private static void Head(RectTransform heads, string key, float x, float width) =>
        UiKit.Label(UiKit.Node(heads, key, new Vector2(x, 0f), new Vector2(width, 50f)), key, ThemeStyle.SmallSize, ThemeStyle.TextDim, bold: true).BestFit = true;

    /// <summary>
    /// Builds the template row and fills the references of its PvpScoreRewardCell. Texts are made
    /// without a key, because their content differs from tier to tier.
    /// </summary>
    private static GameObject Cell(RectTransform templates, PvpScoreRewardView view)
    {
        var row = UiKit.Node(templates, "Tier", Vector2.Zero, new Vector2(940f, RowHeight));
        // Gives the list's layout group the height to use for this row.
        row.Add<LayoutElement>().PreferredHeight = RowHeight;
        UiKit.Face(row, ThemeStyle.Row, 24f);
        var cell = row.Add<PvpScoreRewardCell>();
        var reached = UiKit.Fill(row, "Reached");
        var glow = reached.Add<RoundedRectGraphic>();
        // The fill is clear, so only the accent outline shows and the row stays readable through
        // it.
        glow.Color = Color.Clear;
        glow.OutlineColor = ThemeStyle.Accent;
        glow.OutlineWidth = 5f;
        glow.CornerRadius = 24f;
        glow.RaycastTarget = false;
        cell.ReachedObj = reached.GameObject;
        cell.TierTxt = UiKit.Label(UiKit.Node(row, "TierName", new Vector2(TierX, 20f), new Vector2(TierWidth, 50f)), null, 36f, Color.White, bold: true);
        cell.TierTxt.BestFit = true;
        cell.ScoreTxt = UiKit.Label(UiKit.Node(row, "Score", new Vector2(TierX, -26f), new Vector2(TierWidth, 44f)), null, ThemeStyle.SmallSize, ThemeStyle.Accent,
            bold: true);
        (cell.NormalIcon, cell.NormalTxt, cell.NormalBtn, cell.NormalGotObj, _) = Reward(row, FreeX, lockable: false);
        (cell.SpecialIcon, cell.SpecialTxt, cell.SpecialBtn, cell.SpecialGotObj, cell.SpecialLockObj) = Reward(row, PassX, lockable: true);
        return row.GameObject;
    }

    /// <summary>
    /// Builds one reward box and returns its icon, amount text, claim button, claimed mark and
    /// lock. The lock is null unless lockable is true, which also picks the box's name and fill
    /// colour.
    /// </summary>
    private static (Image, Text, Button, GameObject, GameObject?) Reward(RectTransform row, float x, bool lockable)
    {
        var box = UiKit.Node(row, lockable ? "Special" : "Normal", new Vector2(x, 0f), new Vector2(RewardWidth, 96f));
        var face = box.Add<RoundedRectGraphic>();
        face.Color = lockable ? ThemeStyle.PassRowFill : ThemeStyle.FreeRowFill;
        face.CornerRadius = 20f;
        face.RaycastTarget = false;
        // Icon, amount and the claim button side by side, clear of one another.
        var icon = UiKit.SpriteIcon(box, "Icon", IconSprites.Coin, new Vector2(-158f, 0f), 56f);
        // Within the 380 wide box the icon spans -186 to -130, the amount -124 to 46 and the
        // button 52 to 182.
        var text = UiKit.Label(UiKit.Node(box, "Amount", new Vector2(-39f, 0f), new Vector2(170f, 60f)), null, 34f, Color.White, bold: true,
            align: HorizontalTextAlignment.Left);
        text.BestFit = true;
        text.Wrap = false;
        // No click handler is passed; the button goes back to the caller, which stores it in the
        // cell.
        var claim = UiKit.Button(box, "Claim", "PvpScoreRewardViewClaim", ThemeStyle.PositiveButton, new Vector2(-8f, 0f), new Vector2(130f, 80f), null,
            30f, new Vector2(1f, 0.5f));
        // The check lies at 100 to 160, inside the claim button's span, so the two are meant to
        // alternate rather than show together.
        var got = UiKit.Node(box, "Got", new Vector2(-30f, 0f), new Vector2(60f, 60f), new Vector2(1f, 0.5f));
        UiKit.Icon(got, "Check", Vector2.Zero, 56f, UiIcons.Check, ThemeStyle.Positive);
        GameObject? locked = null;
        if (lockable)
        {
            // Made after the other children, so the shade is drawn over the icon, amount and
            // button.
            var shade = UiKit.Fill(box, "Lock");
            var dim = shade.Add<RoundedRectGraphic>();
            dim.Color = ThemeStyle.Scrim.WithAlpha(0.55f);
            dim.CornerRadius = 20f;
            dim.RaycastTarget = false;
            UiKit.Label(UiKit.Node(shade, "PassTag", new Vector2(-10f, 0f), new Vector2(130f, 50f), new Vector2(1f, 0.5f)), "PvpScoreRewardViewPass", 28f,
                ThemeStyle.Accent, bold: true).BestFit = true;
            locked = shade.GameObject;
        }

        return (icon, text, claim, got.GameObject, locked);
    }
}
