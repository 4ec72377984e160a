/*
 * Builds four screens shown around a battle: the opponent search, and the ladder, PvE and event
 * results. Each public method makes a root and a panel, creates the view as a plain object, fills
 * in its references while laying out the parts, and attaches it to the root at the end. The three
 * result screens share ResultCard, Banner and Confirm, and two of them share DefeatBanner. Win and
 * defeat parts are both built, often in the same place, and the views receive the objects to
 * choose between them.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Content.Screens;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Results;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>
/// The screens around a battle: the match overlay, the ladder result (winner's and loser's panels, the
/// reward breakdown), the PvE result (keys and level) and the event result, each a card over a dimmed
/// battlefield with one button.
/// </summary>
internal static class ResultScreensBuilder
{
    // Column centres of the ladder reward table, from the panel's centre (the panel is 900 wide, the values 180).
    private const float ScoreColumnX = -20f;
    /// <summary>
    /// Values are 180 wide, so the gold column spans 80 to 260 and the diamond column 260 to 440,
    /// just inside the panel's edge at 450. There is no room to widen them without moving the
    /// columns.
    /// </summary>
    private const float GoldColumnX = 170f;
    private const float DiamondColumnX = 350f;

    private static readonly Color Shadow = Color.FromHex("#18203A").WithAlpha(0.6f);

    public static readonly ScreenDeclaration MatchScreen = new(ScreenNames.MatchView, Match) { Wave = ScreenWave.Background, Place = 3, Layer = 2 };

    public static GameObject Match(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.MatchView);
        UiKit.Backdrop(root, 0.8f);
        var card = UiKit.Node(root, "Card", Vector2.Zero, new Vector2(900f, 720f));
        UiKit.Face(card, ThemeStyle.Panel);
        // The screen sets its title: searching, then the opponent found.
        var title = UiKit.Label(UiKit.Node(card, "Title", new Vector2(0f, -70f), new Vector2(820f, 80f), new Vector2(0.5f, 1f)), null,
            ThemeStyle.TitleSize + 8f, Color.White, bold: true, shadow: Shadow);
        var spinner = UiKit.Icon(card, "Spinner", new Vector2(0f, 30f), 170f, UiIcons.Spinner, ThemeStyle.Accent);
        spinner.GameObject.AddComponent<Spinner>();
        // Created before the button so that the click handler can capture it, but attached to the
        // root only after MatchOpponent has filled in the remaining references.
        var view = new MatchView { Title = title, Spinner = spinner.GameObject };
        MatchOpponent(card, view);
        UiKit.Button(card, "Cancel", "MatchViewCancel", ThemeStyle.DangerButton, new Vector2(0f, 100f), new Vector2(420f, 130f), () => view.OnClickCancel(),
            anchor: new Vector2(0.5f, 0f));
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    /// <summary>The opponent found: name, win rate and the five heads, in the enemy's colour.</summary>
    private static void MatchOpponent(RectTransform card, MatchView view)
    {
        // Occupies nearly the same spot as the spinner, 40 against 30 above the card's centre, so
        // the two would overlap if shown together. The view holds a reference to each.
        var group = UiKit.Node(card, "Opponent", new Vector2(0f, 40f), new Vector2(860f, 380f));
        view.OpponentName = UiKit.Label(UiKit.Node(group, "Name", new Vector2(0f, 130f), new Vector2(820f, 80f)), null, 60f, ThemeStyle.EnemyTeam, bold: true,
            shadow: Shadow);
        view.OpponentWinRate = UiKit.Label(UiKit.Node(group, "WinRate", new Vector2(0f, 70f), new Vector2(820f, 50f)), null, ThemeStyle.BodySize, ThemeStyle.TextDim);
        const float size = 140f;
        const float gap = 18f;
        for (var i = 0; i < 5; i++)
        {
            // Centres the row on the third head. The step is 158, so the heads stand at -316,
            // -158, 0, 158 and 316, and the outer edges reach 386 to each side, within the group's
            // half width of 430.
            var x = (i - 2) * (size + gap);
            var rt = UiKit.Node(group, "Head" + i, new Vector2(x, -60f), new Vector2(size, size));
            var background = rt.Add<Image>();
            background.RaycastTarget = false;
            // Inset by 6 on each side, so the background behind shows as a thin rim around the
            // picture.
            var pic = UiKit.Fill(rt, "Pic", 6f, 6f, 6f, 6f).Add<Image>();
            pic.PreserveAspect = true;
            pic.RaycastTarget = false;
            // Heads are added from left to right, so the list index matches the position on
            // screen.
            view.OpponentHeads.Add(rt.GameObject.With(new HeroHeadPic { Pic = pic, Background = background }));
        }

        group.GameObject.AddComponent<Skyshot.Content.Screens.PopIn>().Overshoot = 1.2f;
        // The group starts hidden and without a name or win rate; the view has to fill it in and
        // switch it on.
        group.GameObject.SetActive(false);
        view.Opponent = group.GameObject;
    }

    public static readonly ScreenDeclaration PvpScreen = new("ResultViewPvp", Pvp) { Wave = ScreenWave.Background, Place = 5, Layer = 2 };

    public static GameObject Pvp(Transform? parent)
    {
        // The card goes to the view as its content, while the root comes back separately because
        // the audio source and the view itself are attached there.
        var content = ResultCard(parent, "ResultViewPvp", new Vector2(980f, 1560f), out var root);
        var view = new ResultViewPvp { ContentTrans = content, resultSource = root.Add<AudioSource>() };

        // The success and defeat banners are both built at the same place on the card. Neither is
        // hidden here, so the view has to choose one of them.
        var success = Banner(content, "TitleSuccess", "ResultViewPvpWin", ThemeStyle.PrimaryButton, out var successText);
        view.TitleSuccessObj = success.GameObject;
        // The star beside the title moves with the title's length in each language.
        view.TitleWin = UiKit.SpriteIcon(successText, "TitleWin", IconSprites.Star, new Vector2(-348f, 0f), 96f).Transform;
        view.TitleFailObj = DefeatBanner(content, "TitleFail", view);

        view.SuccessInfo = RoleInfo(content, "SuccessInfo", -190f, ThemeStyle.Accent);
        // Starts 30 below the success panel, which runs from -190 down to -590. The reward panel
        // also starts at -620, so this panel and the reward cannot be shown together without
        // covering each other.
        view.FailInfo = RoleInfo(content, "FailInfo", -620f, ThemeStyle.Negative);
        var reward = RewardPanel(content, view);
        view.Reward = reward;
        var tips = UiKit.Node(content, "FailTips", new Vector2(0f, 290f), new Vector2(880f, 120f), new Vector2(0.5f, 0f));
        UiKit.Label(tips, "ResultViewPvpFailTips", ThemeStyle.BodySize, ThemeStyle.TextDim).Wrap = true;
        view.FailTips = tips.GameObject;
        Confirm(content, () => view.OnClickBtn());
        // Attached last, when the view's references have been filled in.
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    public static readonly ScreenDeclaration PveScreen = new("ResultViewPve", Pve) { Wave = ScreenWave.Background, Place = 6, Layer = 2 };

    public static GameObject Pve(Transform? parent)
    {
        var card = ResultCard(parent, "ResultViewPve", new Vector2(900f, 860f), out var root);
        var view = new ResultViewPve();
        // Goes to the view as TitleObj, the object that stands for defeat. The win banner is not
        // given to the view; it follows this one through ShowOpposite below.
        var title = Banner(card, "Title", "ResultViewPveFail", ThemeStyle.DangerButton, out _);
        view.TitleObj = title.GameObject;
        var win = Banner(card, "WinTitle", "ResultViewPveWin", ThemeStyle.PrimaryButton, out _);
        // The level row belongs to the defeat title: a victory shows no level.
        var level = UiKit.Node(title, "Level", new Vector2(0f, -235f), new Vector2(760f, 90f));
        // Caption and value meet near the middle of the 760 wide row: the caption ends at 380 and
        // is aligned right, the value starts at 400 and is aligned left. The pair stays together
        // whatever the length of either text.
        UiKit.Label(UiKit.Fill(level, "Caption", 0f, 0f, 380f, 0f), "ResultViewPveLevel", ThemeStyle.TitleSize, ThemeStyle.TextDim, bold: true,
            align: HorizontalTextAlignment.Right);
        view.LevelTxt = UiKit.Label(UiKit.Fill(level, "Value", 400f, 0f, 0f, 0f), null, ThemeStyle.HeadlineSize, Color.White, bold: true,
            align: HorizontalTextAlignment.Left, shadow: Shadow);
        // A small holder with no picture of its own; the light and key are placed relative to it.
        var keys = UiKit.Node(card, "Keys", new Vector2(0f, -60f), new Vector2(10f, 10f));
        var light = UiKit.Node(keys, "Light", new Vector2(0f, 55f), new Vector2(360f, 150f));
        var glow = light.Add<RoundedRectGraphic>();
        glow.SetGradient(ThemeStyle.Accent.WithAlpha(0.35f), ThemeStyle.Accent.WithAlpha(0.05f));
        glow.CornerRadius = 75f;
        glow.RaycastTarget = false;
        // Holds two positions for the light: one given outright and the one it was just laid out
        // at. They differ by 126 in height, 181 against 55, and the key's differ by the same 126,
        // 199 against 73. Change both pairs together, or the key will no longer sit on its light
        // in one of the placements.
        view.Light = new OutcomePlacement(light, new Vector2(0f, 181f), light.AnchoredPosition);
        var key = UiKit.Node(keys, "Key", new Vector2(-85f, 73f), new Vector2(110f, 110f));
        UiKit.SpriteIcon(key, "Icon", IconSprites.Key, Vector2.Zero, 110f);
        view.Key = new OutcomePlacement(key, new Vector2(-85f, 199f), key.AnchoredPosition);
        // A child of the key, so the count moves along when the key changes its placement.
        view.KeyTxt = UiKit.Label(UiKit.Node(key, "Count", new Vector2(150f, 0f), new Vector2(200f, 90f)), null, ThemeStyle.HeadlineSize, Color.White,
            bold: true, align: HorizontalTextAlignment.Left, shadow: Shadow);
        var confirm = Confirm(card, () => view.OnClickConfirm());
        var waiting = UiKit.Fill(confirm.RectTransform, "Waiting");
        // The sheet covers the confirm button's look, with a spinner and a loading text, but its
        // face takes no raycasts and so does not itself stop presses. The view receives it as
        // WaitingObj and must switch it.
        UiKit.Face(waiting, ThemeStyle.SecondaryButton, shadow: false).RaycastTarget = false;
        UiKit.Label(UiKit.Fill(waiting, "Label", 110f, 0f, 20f, 0f), "ResultViewPveLoading", 40f, Color.White, bold: true).BestFit = true;
        UiKit.Icon(waiting, "Spinner", new Vector2(-170f, 0f), 70f, UiIcons.Spinner, Color.White).GameObject.AddComponent<Spinner>();
        view.WaitingObj = waiting.GameObject;
        // The victory banner shows whenever the defeat title does not.
        title.GameObject.AddComponent(new ShowOpposite { Other = win.GameObject });
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    public static readonly ScreenDeclaration ActiveScreen = new("ResultViewActive", Active) { Wave = ScreenWave.Background, Place = 21, Layer = 2 };

    public static GameObject Active(Transform? parent)
    {
        var card = ResultCard(parent, "ResultViewActive", new Vector2(900f, 700f), out var root);
        var view = new ResultViewActive { resultSource = root.Add<AudioSource>() };
        var win = Banner(card, "Win", "ResultViewActiveWin", ThemeStyle.PrimaryButton, out _);
        view.WinObj = win.GameObject;
        // Stands in the same place as the win banner and is likewise left switched on, so the view
        // has to pick one.
        view.LoseObj = DefeatBanner(card, "Lose", view);
        var note = UiKit.Label(UiKit.Node(card, "Note", new Vector2(70f, 20f), new Vector2(620f, 200f)), "ResultViewActiveNote", ThemeStyle.BodySize + 4f,
            ThemeStyle.TextDim);
        note.Wrap = true;
        // Holds the two stars to the left of the note. From the card's centre they land at about
        // -333 and -338, so with a width of 70 their right edges stay near -300, clear of the note
        // that begins at -240.
        var icons = UiKit.Node(card, "Icons", new Vector2(-460f, 90f), new Vector2(10f, 10f));
        view.Icon3 = UiKit.SpriteIcon(icons, "Icon3", IconSprites.Star, new Vector2(127.3f, -9.4f), 70f).Transform;
        view.Icon4 = UiKit.SpriteIcon(icons, "Icon4", IconSprites.Star, new Vector2(121.6f, -134.5f), 70f).Transform;
        Confirm(card, () => view.OnClickBtn());
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    /// <summary>A ribbon across the top of a card with a title, or an empty one to hold per-language banners.</summary>
    /// <summary>A result screen's root over a dimmed battlefield, and its panel of <paramref name="size"/>.</summary>
    private static RectTransform ResultCard(Transform? parent, string name, Vector2 size, out RectTransform root)
    {
        // Checks the parent for Pvp, Pve and Active, which pass theirs on unchecked. A null throws
        // before any object has been created.
        root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), name);
        UiKit.Backdrop(root, 0.75f);
        var card = UiKit.Node(root, "Content", Vector2.Zero, size);
        UiKit.Face(card, ThemeStyle.Panel, 44f);
        return card;
    }

    /// <summary>The defeat banner, its word drawn in each language (the view shows the current one).</summary>
    private static GameObject DefeatBanner<T>(RectTransform card, string name, LanguageResultView<T> view)
        where T : LanguageResultView<T>
    {
        // The null key leaves the text area empty, because the two words below are drawn into it.
        var banner = Banner(card, name, null, ThemeStyle.DangerButton, out var text);
        // Both words fill the same area, so they lie on top of each other until the view hides
        // one. A further language needs its own banner here and a reference on the view.
        view.FailEn = LiteralBanner(text, "FailEn", "DEFEAT");
        view.FailCn = LiteralBanner(text, "FailCn", "失败");
        return banner.GameObject;
    }

    /// <summary>
    /// Returns the button because the PvE screen lays its waiting sheet over it; the other result
    /// screens ignore the result.
    /// </summary>
    private static Button Confirm(RectTransform card, Action click) =>
        UiKit.Button(card, "Confirm", "ResultViewConfirm", ThemeStyle.PositiveButton, new Vector2(0f, 110f), new Vector2(480f, 140f), click,
            anchor: new Vector2(0.5f, 0f));

    /// <summary>
    /// Makes a ribbon at the card's top edge and hands back its text area, which callers use as a
    /// parent for a star or for literal words. A null key means no label is created.
    /// </summary>
    private static RectTransform Banner(RectTransform card, string name, string? key, Skyshot.Content.Art.PanelStyle style, out RectTransform text)
    {
        var banner = UiKit.Node(card, name, new Vector2(0f, 20f), new Vector2(760f, 160f), new Vector2(0.5f, 1f));
        // The corner radius is half the height of 160, which gives the ribbon fully round ends.
        UiKit.Face(banner, style, 80f);
        text = UiKit.Node(banner, "Text", Vector2.Zero, new Vector2(700f, 130f));
        if (key != null)
        {
            UiKit.Label(text, key, ThemeStyle.HeadlineSize + 16f, Color.White, bold: true, shadow: style.Outline.WithAlpha(0.7f)).BestFit = true;
        }

        return banner;
    }

    /// <summary>
    /// Draws fixed words instead of a translated key, so the text stays the same whatever language
    /// is set.
    /// </summary>
    private static GameObject LiteralBanner(RectTransform parent, string name, string literal)
    {
        var rt = UiKit.Fill(parent, name);
        UiKit.Label(rt, null, ThemeStyle.HeadlineSize + 16f, Color.White, bold: true, shadow: ThemeStyle.WarningFill.WithAlpha(0.8f), literal: literal);
        return rt.GameObject;
    }

    private static ResultRoleInfoPvp RoleInfo(RectTransform content, string name, float top, Color accent)
    {
        var panel = UiKit.Node(content, name, new Vector2(0f, top), new Vector2(900f, 400f), new Vector2(0.5f, 1f));
        // With the pivot at the top, the top argument is the panel's upper edge, measured down
        // from the card's top as a negative number.
        panel.Pivot = new Vector2(0.5f, 1f);
        UiKit.Face(panel, ThemeStyle.Row, 30f);
        var info = panel.Add<ResultRoleInfoPvp>();
        var portrait = UiKit.Node(panel, "Portrait", new Vector2(30f, -40f), new Vector2(150f, 150f), new Vector2(0f, 1f));
        var frame = portrait.Add<RoundedRectGraphic>();
        frame.Color = Color.FromHex("#24305A");
        // Half the portrait's width of 150, which makes the frame a circle.
        frame.CornerRadius = 75f;
        frame.OutlineWidth = 6f;
        frame.OutlineColor = accent;
        UiKit.Icon(portrait, "Placeholder", Vector2.Zero, 110f, UiIcons.Person, Color.FromHex("#8FA3CF"));
        // Created after the placeholder icon so that it is drawn over it.
        var picture = UiKit.Fill(portrait, "HeadPic", 8f, 8f, 8f, 8f).Add<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Color = Color.White;
        info.HeadPic = picture;
        info.NameTxt = UiKit.Label(UiKit.Node(panel, "Name", new Vector2(200f, -30f), new Vector2(400f, 60f), new Vector2(0f, 1f)), null, 46f, Color.White,
            bold: true, align: HorizontalTextAlignment.Left, shadow: Shadow);
        // A top-left pivot makes the x of 200 the name's left edge, in line with the underline and
        // the first statistic.
        info.NameTxt.RectTransform.Pivot = new Vector2(0f, 1f);
        info.NameTxt.Wrap = false;
        // Rich text is off so that markup characters in a player's name appear as typed. With
        // wrapping off and the ellipsis on, a name longer than 400 is cut on one line instead of
        // running over the panel.
        info.NameTxt.RichText = false;
        info.NameTxt.Ellipsis = true;
        var line = UiKit.Node(panel, "Line", new Vector2(200f, -96f), new Vector2(200f, 5f), new Vector2(0f, 1f));
        // Pinned at its left end, so when the width is changed through LineRectTrans the line
        // grows to the right and stays under the start of the name.
        line.Pivot = new Vector2(0f, 1f);
        UiKit.Solid(line, accent);
        info.LineRectTrans = line;
        // The three statistics are 220 wide and start 230 apart, and the last one ends at 880
        // inside the panel's 900.
        info.WinTxt = Stat(panel, "Win", "ResultViewWinRate", new Vector2(200f, -110f));
        info.ScoreTxt = Stat(panel, "Score", "ResultViewScore", new Vector2(430f, -110f));
        info.ExpTxt = Stat(panel, "Exp", "ResultViewExp", new Vector2(660f, -110f));
        for (var i = 0; i < 5; i++)
        {
            // Heads stand 172 apart and centred, from -344 to 344. At 150 wide they leave gaps of
            // 22 and reach 419 from the centre, within the panel's half width of 450.
            info.HeadPicList.Add(HeadPicBuilder.Build(panel, "HeadPic" + (i + 1), new Vector2((i - 2) * 172f, 24f), 150f, new Vector2(0.5f, 0f)));
        }

        return info;
    }

    /// <summary>
    /// Builds a small caption with its value below and returns the value's label, which starts
    /// empty for the caller to store. The position is the box's top-left corner.
    /// </summary>
    private static Text Stat(RectTransform panel, string name, string captionKey, Vector2 at)
    {
        var box = UiKit.Node(panel, name, at, new Vector2(220f, 90f), new Vector2(0f, 1f));
        box.Pivot = new Vector2(0f, 1f);
        UiKit.Label(UiKit.Fill(box, "Caption", 0f, 46f, 0f, 0f), captionKey, ThemeStyle.SmallSize, ThemeStyle.TextDim, align: HorizontalTextAlignment.Left);
        return UiKit.Label(UiKit.Fill(box, "Value", 0f, 0f, 0f, 40f), null, 40f, Color.White, bold: true, align: HorizontalTextAlignment.Left);
    }

    private static ResultRewardPvp RewardPanel(RectTransform content, ResultViewPvp view)
    {
        var panel = UiKit.Node(content, "Reward", new Vector2(0f, -620f), new Vector2(900f, 560f), new Vector2(0.5f, 1f));
        panel.Pivot = new Vector2(0.5f, 1f);
        UiKit.Face(panel, ThemeStyle.Row, 30f);
        var reward = panel.Add<ResultRewardPvp>();
        var header = UiKit.Node(panel, "Header", new Vector2(0f, -50f), new Vector2(860f, 60f), new Vector2(0.5f, 1f));
        // The header's icons name the columns; the numbers below stand centred under them.
        UiKit.SpriteIcon(header, "Star", IconSprites.Star, new Vector2(ScoreColumnX, 0f), 50f);
        UiKit.SpriteIcon(header, "Coin", IconSprites.Coin, new Vector2(GoldColumnX, 0f), 50f);
        UiKit.SpriteIcon(header, "Diamond", IconSprites.Diamond, new Vector2(DiamondColumnX, 0f), 50f);
        // The order matters: the assignments at the end address these rows by index, 0 for normal,
        // 1 for streak, 2 for buff and 3 for total. Y is a row's upper edge, measured from the
        // panel's top. Insert a row and the later indexes must change too.
        var rows = new (string Key, float Y)[] { ("ResultViewRewardNormal", -140f), ("ResultViewRewardStreak", -240f), ("ResultViewRewardBuff", -340f), ("ResultViewRewardTotal", -465f) };
        var texts = new List<Text?[]>();
        foreach (var (key, y) in rows)
        {
            // Centre pivots: the language placements are local positions from the row's centre.
            var row = UiObject.Create(key, panel);
            // Subtracts half the row's height of 84 to turn the upper edge into a centre. The
            // first row at -140 gets its centre at -182 and ends at -224; the total row ends at
            // -549, just inside the panel's height of 560.
            row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, y - 42f), new Vector2(860f, 84f));
            var tip = UiKit.Node(row, "Tip", new Vector2(-300f, -22.3f), new Vector2(240f, 70f));
            UiKit.Label(tip, key, ThemeStyle.BodySize, ThemeStyle.TextDim, bold: true, align: HorizontalTextAlignment.Left).BestFit = true;
            // Collected in row order so that the view can shift the captions for the current
            // language.
            view.Tips.Add(tip);
            // Stores score, gold and diamond in that order. The normal and streak rows have no
            // diamond label, so their third entry is null and is not read below.
            texts.Add([Value(row, ScoreColumnX), Value(row, GoldColumnX), key is "ResultViewRewardBuff" or "ResultViewRewardTotal" ? Value(row, DiamondColumnX) : null]);
        }

        // The first index is the row, the second the column: 0 score, 1 gold, 2 diamond.
        reward.NormalScoreTxt = texts[0][0];
        reward.NormalGoldTxt = texts[0][1];
        reward.ContinuityScoreTxt = texts[1][0];
        reward.ContinuityGoldTxt = texts[1][1];
        reward.ExtraScoreTxt = texts[2][0];
        reward.ExtraGoldTxt = texts[2][1];
        reward.ExtraDiamondTxt = texts[2][2];
        reward.TotalScoreTxt = texts[3][0];
        reward.TotalGoldTxt = texts[3][1];
        reward.TotalDiamondTxt = texts[3][2];
        return reward;
    }

    /// <summary>
    /// Creates an empty number label centred on a column. Its height of -22.3 equals the caption's,
    /// which keeps the two on one line, so change them together. The column position is part of the
    /// object's name and keeps the names within a row apart.
    /// </summary>
    private static Text Value(RectTransform row, float x)
    {
        var text = UiKit.Label(UiKit.Node(row, "Value" + x, new Vector2(x, -22.3f), new Vector2(180f, 70f)), null, 42f, Color.White, bold: true);
        text.Wrap = false;
        return text;
    }
}
