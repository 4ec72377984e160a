/*
 * Builds the object tree of the main screen's battle page in code. Build creates one BattleView,
 * lets Top1, Top2, Middle and Bottom each add a section under a shared area, and stores the
 * section components they return in the view. Each section method also puts the labels, images and
 * objects it makes into its component's fields, which is how they can be reached after building.
 * Clicks go to methods of the view, so the view has to exist before the sections, though it is
 * attached to the page last. OfferButton, OneLine, ChestFace and Badge hold the pieces used more
 * than once.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Entry;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The battle page (page 2 of the main screen): the ladder score strip with the season and the offer
/// button, the key strip with the PvE chest and daily tasks, the logo and the selected line-up, and the
/// two start buttons with the PvP buff and the PvE attempts.
/// </summary>
internal static class BattleViewBuilder
{
    private const float StripWidth = 1000f;

    // The start buttons and the buff and help buttons at their right stand apart, the four centred in the strip
    // (the side buttons' x is their right edge's from the strip's).
    private const float StartWidth = 640f;
    /// <summary>
    /// Worked out across the 1000 wide strip: a start button is centred at 500 - 100 = 400 and
    /// covers 80 to 720, a side button covers 740 to 920. That leaves 80 free at both ends and a
    /// gap of 20, so a change to one width means changing the x offsets in Bottom too.
    /// </summary>
    private const float SideWidth = 180f;
    private const float SideX = 80f;
    private static readonly Color Shadow = ThemeStyle.PageTextShadow.WithAlpha(0.6f);

    /// <summary>
    /// Ties the screen name to Build. The page index given here is the same one Build passes to
    /// PageSlot.Place, and the two have to stay equal.
    /// </summary>
    public static readonly ScreenDeclaration Screen = new(ScreenNames.BattleView, Build) { Opening = ScreenOpening.MainPage(MainView.BattlePage) };

    public static GameObject Build(Transform? parent)
    {
        // A null parent throws while the arguments are evaluated, before any object has been
        // created.
        var page = PageSlot.Place(UiObject.Create(ScreenNames.BattleView, parent ?? throw new ArgumentNullException(nameof(parent))), MainView.BattlePage);
        // The insets keep the page's content clear of the main view's own bars at the bottom and
        // top. Fill takes them in the order left, bottom, right, top, here and in the calls below.
        var area = UiKit.Fill(page, "Area", 0f, MainViewBuilder.BottomInset, 0f, MainViewBuilder.TopInset);
        // Created by hand rather than by AddComponent because the section methods need its click
        // handlers while the page is still being built.
        var view = new BattleView();
        view.BattleViewTop1 = Top1(area, view);
        view.BattleViewTop2 = Top2(area, view);
        view.BattleViewMiddle = Middle(area);
        view.BattleViewBottom = Bottom(area, view);
        // Attached only now, with its four section fields set, so code that runs on attaching does
        // not meet a half-filled view.
        page.GameObject.AddComponent(view);
        return page.GameObject;
    }

    private static BattleViewTop1 Top1(RectTransform area, BattleView view)
    {
        var strip = UiKit.Node(area, "BattleViewTop1", new Vector2(0f, -10f), new Vector2(StripWidth, 190f), new Vector2(0.5f, 1f));
        UiKit.Face(strip, ThemeStyle.Panel, 36f);
        var top = strip.Add<BattleViewTop1>();

        var badge = UiKit.Button(strip, "ScoreBadge", null, ThemeStyle.PrimaryButton, new Vector2(30f, 0f), new Vector2(150f, 150f), view.OnClickPvpScore,
            anchor: new Vector2(0f, 0.5f));
        // Half of the 150 button size, which turns the square face into a disc; change the two
        // together. The lookup relies on UiKit.Button having given the button a
        // RoundedRectGraphic.
        badge.GetComponent<RoundedRectGraphic>()!.CornerRadius = 75f;
        UiKit.SpriteIcon(badge.RectTransform, "Star", IconSprites.Star, new Vector2(0f, 16f), 84f);
        // Built with a null text key, like the other labels here whose content depends on the
        // player, and kept in the section so that the text can be set later.
        top.ScoreLevelTxt = UiKit.Label(UiKit.Node(badge.RectTransform, "ScoreLevel", new Vector2(0f, -44f), new Vector2(120f, 50f)), null, 40f,
            Color.White, bold: true, shadow: Shadow);
        top.ScoreRewardTipObj = Badge(badge.RectTransform, new Vector2(-14f, -14f));

        top.ScoreTitleTxt = UiKit.Label(UiKit.Node(strip, "ScoreTitle", new Vector2(215f, -26f), new Vector2(300f, 60f), new Vector2(0f, 1f)), null,
            ThemeStyle.TitleSize, Color.White, bold: true, align: HorizontalTextAlignment.Left, shadow: Shadow);
        // With the pivot at the top left, the position is that of the corner. The title then
        // covers x 215 to 515, and the score begins at 515 and ends at 700, level with the right
        // end of the progress track below.
        top.ScoreTitleTxt.RectTransform.Pivot = new Vector2(0f, 1f);
        top.ScoreTitleTxt.BestFit = true;
        // The score itself, so the tier number on the badge is not read as the score.
        top.ScoreTxt = UiKit.Label(UiKit.Node(strip, "Score", new Vector2(515f, -34f), new Vector2(185f, 50f), new Vector2(0f, 1f)), null,
            34f, ThemeStyle.Accent, bold: true, align: HorizontalTextAlignment.Right, shadow: Shadow);
        top.ScoreTxt.RectTransform.Pivot = new Vector2(0f, 1f);
        top.ScoreTxt.BestFit = true;
        var track = UiKit.Node(strip, "Progress", new Vector2(200f, 44f), new Vector2(500f, 40f), new Vector2(0f, 0f));
        track.Pivot = new Vector2(0f, 0f);
        var trackFace = track.Add<RoundedRectGraphic>();
        trackFace.Color = ThemeStyle.InsetFill;
        trackFace.CornerRadius = 20f;
        trackFace.OutlineWidth = 3f;
        trackFace.OutlineColor = ThemeStyle.InsetOutline;
        // The inset of 4 on each side leaves 40 - 8 = 32 of height, the height the bar sprite is
        // asked for. The key bar follows the same rule with 44 - 8 = 36.
        var fill = UiKit.Fill(track, "Fill", 4f, 4f, 4f, 4f).Add<Image>();
        fill.Sprite = BarSprites.Get(512, 32, ThemeStyle.Accent, ThemeStyle.GoldBarEnd);
        // A filled image reveals its sprite from the left by amount instead of being squeezed, so
        // the gradient keeps its place along the track as progress grows.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        top.ProgressCoverImg = fill;
        // Anchored to the track's left end at half height, so its x offset is a distance along the
        // 500 wide track and 0 is the start.
        var marker = UiKit.Node(track, "Marker", new Vector2(0f, 0f), new Vector2(44f, 44f), new Vector2(0f, 0.5f));
        UiKit.SpriteIcon(marker, "Icon", IconSprites.Star, Vector2.Zero, 44f);
        top.ProgressCoverTagTrans = marker;

        // OfferButton puts both buttons at the same place with the same size, so one has to be
        // hidden for the other to be usable. The section gets both objects for that purpose.
        var firstRecharge = OfferButton(strip, "FirstRechargeBtn", "BattleViewFirstRecharge", ThemeStyle.DangerButton, view.OnClickFirstRecharge);
        var hangUp = OfferButton(strip, "HangUpRewardBtn", "BattleViewHangUpReward", ThemeStyle.PositiveButton, view.OnClickHangUpReward);
        top.FirstRechargeBtnObj = firstRecharge.GameObject;
        top.HangUpRewardBtnObj = hangUp.GameObject;
        var full = UiKit.Node(hangUp.RectTransform, "GoldFull", new Vector2(0f, -78f), new Vector2(150f, 40f));
        UiKit.Face(full, ThemeStyle.DangerButton, 20f, shadow: false);
        UiKit.Label(full, "BattleViewGoldFull", 28f, Color.White, bold: true).BestFit = true;
        top.IsGoldFull = full.GameObject;
        top.Tips = Badge(hangUp.RectTransform, new Vector2(12f, 12f));
        return top;
    }

    private static Button OfferButton(RectTransform strip, string name, string key, Skyshot.Content.Art.PanelStyle style, Action onClick)
    {
        var button = UiKit.Button(strip, name, key, style, new Vector2(-24f, 0f), new Vector2(220f, 120f), onClick, 34f, new Vector2(1f, 0.5f));
        // Done before the caller adds anything under the button: the hang-up button later receives
        // a second text, "GoldFull", which this search could otherwise find.
        OneLine(button);
        return button;
    }

    private static void OneLine(Button button)
    {
        // Changes one text, the one the child search returns, and leaves a button without text as
        // it is.
        if (button.GameObject.GetComponentInChildren<Text>() is { } text)
        {
            text.Wrap = false;
        }
    }

    private static BattleViewTop2 Top2(RectTransform area, BattleView view)
    {
        var strip = UiKit.Node(area, "BattleViewTop2", new Vector2(0f, -216f), new Vector2(StripWidth, 140f), new Vector2(0.5f, 1f));
        UiKit.Face(strip, ThemeStyle.Row, 30f);
        var top = strip.Add<BattleViewTop2>();
        UiKit.SpriteIcon(strip, "KeyIcon", IconSprites.Key, new Vector2(-440f, 0f), 80f);
        var track = UiKit.Node(strip, "KeyProgress", new Vector2(-150f, 0f), new Vector2(460f, 44f));
        var trackFace = track.Add<RoundedRectGraphic>();
        trackFace.Color = ThemeStyle.InsetFill;
        trackFace.CornerRadius = 22f;
        var fill = UiKit.Fill(track, "Fill", 4f, 4f, 4f, 4f).Add<Image>();
        fill.Sprite = BarSprites.Get(512, 36, ThemeStyle.KeyBarStart, ThemeStyle.PlayerTeam);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        top.KeyProgressImg = fill;
        // Negative insets make the frame 6 larger than the track on each side: 44 + 12 = 56 high,
        // so a corner radius of 28 gives fully round ends. The clear fill leaves just the outline
        // visible around the bar.
        var light = UiKit.Fill(track, "Light", -6f, -6f, -6f, -6f);
        var glow = light.Add<RoundedRectGraphic>();
        glow.Color = Color.Clear;
        glow.OutlineColor = ThemeStyle.Accent;
        glow.OutlineWidth = 5f;
        glow.CornerRadius = 28f;
        glow.RaycastTarget = false;
        top.KeyProgressLightObj = light.GameObject;
        // Added after the fill and the light so that the count is drawn over both.
        top.KeyCountTxt = UiKit.Label(UiKit.Fill(track, "Count"), null, 34f, Color.White, bold: true, shadow: Shadow);

        var chest = UiKit.Button(strip, "PveTreasure", null, ThemeStyle.PrimaryButton, new Vector2(195f, 0f), new Vector2(120f, 110f), view.OnClickPveTreasure);
        // The closed and the lit chest lie on top of each other in the middle of one button, and
        // the section holds both so that they can be swapped. Neither face takes clicks, so the
        // button behind receives them whichever is shown.
        var closed = UiKit.Node(chest.RectTransform, "Treasure", Vector2.Zero, new Vector2(90f, 70f));
        ChestFace(closed, ThemeStyle.ChestWood);
        top.TreasureObj = closed.GameObject;
        var open = UiKit.Node(chest.RectTransform, "TreasureLight", Vector2.Zero, new Vector2(110f, 90f));
        ChestFace(open, ThemeStyle.Accent);
        top.TreasureLightObj = open.GameObject;

        var daily = UiKit.Button(strip, "DailyTask", "BattleViewDailyTask", ThemeStyle.SecondaryButton, new Vector2(-20f, 0f), new Vector2(200f, 110f),
            view.OnClickDailyTask, 34f, new Vector2(1f, 0.5f));
        OneLine(daily);
        top.DailyTaskTips = Badge(daily.RectTransform, new Vector2(12f, 12f));
        return top;
    }

    private static void ChestFace(RectTransform rt, Color lid)
    {
        // The band and the lock are sized from the node's SizeDelta, so the node needs a fixed
        // size before this call; one stretched to its parent would give wrong measures. The closed
        // chest of 90 by 70 gets a band 90 wide and a lock of 31.5, the lit one of 110 by 90 gets
        // 110 and 40.5.
        var face = rt.Add<RoundedRectGraphic>();
        face.SetGradient(lid, ThemeStyle.ChestLid);
        face.CornerRadius = 14f;
        face.OutlineWidth = 4f;
        face.OutlineColor = ThemeStyle.ChestOutline;
        face.RaycastTarget = false;
        var band = UiKit.Node(rt, "Band", Vector2.Zero, new Vector2(rt.SizeDelta.X, 12f));
        UiKit.Solid(band, ThemeStyle.Accent);
        UiKit.SpriteIcon(rt, "Lock", IconSprites.Key, Vector2.Zero, rt.SizeDelta.Y * 0.45f);
    }

    private static BattleViewMiddle Middle(RectTransform area)
    {
        // Takes the space left between the other sections. The 560 at the bottom clears the bottom
        // section, which ends at 20 + 520 = 540, and the 380 at the top makes room for the two
        // strips.
        var middle = UiKit.Fill(area, "BattleViewMiddle", 0f, 560f, 0f, 380f);
        var section = middle.Add<BattleViewMiddle>();
        GameLogo.Add(middle, new Vector2(0f, 40f));
        var panel = UiKit.Node(middle, "LineUp", new Vector2(0f, 10f), new Vector2(StripWidth, 260f), new Vector2(0.5f, 0f));
        UiKit.Face(panel, ThemeStyle.Row, 30f);
        section.TipTxt = UiKit.Label(UiKit.Node(panel, "Tip", new Vector2(0f, -10f), new Vector2(900f, 50f), new Vector2(0.5f, 1f)), null, 34f,
            ThemeStyle.TextDim, bold: true);
        section.TipTxt.RectTransform.Pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < 5; i++)
        {
            // Five heads centred on the panel at x -380, -190, 0, 190 and 380. At 170 wide they
            // stand 20 apart and reach from -465 to 465 inside the 1000 wide panel. They are added
            // from left to right, so the list index is the position in the line-up.
            section.HeadPicList.Add(HeadPicBuilder.Build(panel, "HeadPic" + (i + 1), new Vector2((i - 2) * 190f, -24f), 170f));
        }

        return section;
    }

    private static BattleViewBottom Bottom(RectTransform area, BattleView view)
    {
        var bottom = UiKit.Node(area, "BattleViewBottom", new Vector2(0f, 20f), new Vector2(StripWidth, 520f), new Vector2(0.5f, 0f));
        // Makes the offset of 20 count from the section's lower edge.
        bottom.Pivot = new Vector2(0.5f, 0f);
        var section = bottom.Add<BattleViewBottom>();

        var pvp = UiKit.Button(bottom, "StartPvp", "BattleViewStartPvp", ThemeStyle.PrimaryButton, new Vector2(-100f, -110f), new Vector2(StartWidth, 190f),
            view.OnClickStartPvp, 60f, new Vector2(0.5f, 1f));
        // The icon's centre is 80 from the button's left edge, so at 110 wide it covers 25 to 135.
        // The label is then stretched to begin at 140, which keeps the text off the icon. It is
        // found by the child name "Label", and without such a child the step is skipped.
        UiKit.Icon(pvp.RectTransform, "Crosshair", new Vector2(-StartWidth / 2f + 80f, 0f), 110f, UiIcons.Crosshair, Color.White);
        (pvp.Transform.Find("Label") as RectTransform)?.Stretch(140f, 0f, 20f, 0f);
        pvp.GameObject.AddComponent<Pulse>();
        var buff = UiKit.Button(bottom, "PvpBuff", null, ThemeStyle.SecondaryButton, new Vector2(-SideX, -110f), new Vector2(SideWidth, 190f),
            view.OnClickPvpBuff, anchor: new Vector2(1f, 1f));
        UiKit.Icon(buff.RectTransform, "Shield", new Vector2(0f, 22f), 96f, UiIcons.Shield, Color.White);
        var ads = UiKit.Node(buff.RectTransform, "BuffAds", new Vector2(0f, -58f), new Vector2(150f, 44f));
        UiKit.Face(ads, ThemeStyle.PositiveButton, 22f, shadow: false);
        UiKit.Label(ads, "BattleViewBuffFree", 28f, Color.White, bold: true).BestFit = true;
        section.PvpBuffAdsObj = ads.GameObject;
        // One object carries the glow, the pulse and the "on" plate, so showing or hiding it
        // switches all three. It reaches 10 past the button on each side, its fill is faint enough
        // for the shield to show through, and it lets clicks pass to the button.
        var effect = UiKit.Fill(buff.RectTransform, "BuffEffect", -10f, -10f, -10f, -10f);
        var glow = effect.Add<RoundedRectGraphic>();
        glow.Color = ThemeStyle.Accent.WithAlpha(0.22f);
        glow.OutlineColor = ThemeStyle.Accent;
        glow.OutlineWidth = 6f;
        glow.CornerRadius = 40f;
        glow.RaycastTarget = false;
        effect.GameObject.AddComponent<Pulse>();
        // While the buff waits for the next win the button says so where "Free" stood.
        var on = UiKit.Node(effect, "BuffOn", new Vector2(0f, -58f), new Vector2(150f, 44f));
        UiKit.Face(on, ThemeStyle.PrimaryButton, 22f, shadow: false);
        UiKit.Label(on, "BattleViewBuffOn", 28f, Color.White, bold: true).BestFit = true;
        section.PvpBuffEffectObj = effect.GameObject;

        var pve = UiKit.Button(bottom, "StartPve", "BattleViewStartPve", ThemeStyle.PositiveButton, new Vector2(-100f, -330f), new Vector2(StartWidth, 170f),
            view.OnClickStartPve, 56f, new Vector2(0.5f, 1f));
        var label = pve.Transform.Find("Label") as RectTransform;
        // Keeps the lowest 50 of the button free of the label, where the count of attempts is
        // placed next.
        label?.Stretch(24f, 50f, 24f, 0f);
        section.PveCountTxt = UiKit.Label(UiKit.Node(pve.RectTransform, "Count", new Vector2(0f, 34f), new Vector2(400f, 44f), new Vector2(0.5f, 0f)),
            null, 34f, Color.White, bold: true, shadow: Shadow);
        // Sits inside the start button but has its own handler, so a press on the plus adds
        // attempts and does not start a battle. The section keeps its object so that it can be
        // shown or hidden.
        var add = UiKit.IconButton(pve.RectTransform, "PveAddCount", ThemeStyle.SecondaryButton, new Vector2(-60f, 0f), 90f, UiIcons.Plus,
            view.OnClickPveAddCount, new Vector2(1f, 0.5f));
        section.PveAddCountAdsObj = add.GameObject;
        var tips = UiKit.Button(bottom, "PveTips", null, ThemeStyle.SecondaryButton, new Vector2(-SideX, -330f), new Vector2(SideWidth, 170f),
            view.OnClickTipsPve, anchor: new Vector2(1f, 1f));
        // A literal text in place of a key, since the question mark needs no translation.
        UiKit.Label(UiKit.Fill(tips.RectTransform, "Mark"), null, 90f, Color.White, bold: true, shadow: Shadow, literal: "?");

        // The sound and language popup: a speaker, so it does not read as a second copy of the bar's settings gear.
        UiKit.IconButton(area, "Set", ThemeStyle.SecondaryButton, new Vector2(-ThemeStyle.SafeMargin - 10f, -390f), 100f, UiIcons.Speaker,
            view.OnClickSet, new Vector2(1f, 1f));
        // The component sits on a wrapper and the visible button is its child, stored as Face. The
        // face can thus be hidden while the wrapper and its component stay active.
        var account = UiKit.Node(area, "Account", new Vector2(ThemeStyle.SafeMargin + 10f, -390f), new Vector2(100f, 100f), new Vector2(0f, 1f));
        var accountButton = account.Add<AccountButton>();
        var face = UiKit.IconButton(account, "AccountButton", ThemeStyle.PrimaryButton, Vector2.Zero, 100f, UiIcons.Person, accountButton.OnClick);
        accountButton.Face = face.GameObject;
        // Offset by 120 from the sound button, which leaves a gap of 20 between the two 100 wide
        // buttons. The handler is null here because MailButton lives on this very button and can
        // be attached only once it exists; its click is added as a listener afterwards.
        var mail = UiKit.IconButton(area, "Mail", ThemeStyle.PrimaryButton, new Vector2(-ThemeStyle.SafeMargin - 130f, -390f), 100f, UiIcons.Envelope,
            null, new Vector2(1f, 1f));
        var mailButton = mail.GameObject.AddComponent<Game.Meta.Economy.Mail.MailButton>();
        mailButton.Badge = Badge(mail.RectTransform, new Vector2(8f, 8f));
        mail.OnClick.AddListener(mailButton.OnClick);
        mail.GameObject.AddComponent<Game.Meta.Economy.Mail.SeasonEndSummary>();
        return section;
    }

    /// <summary>A small red dot at a corner: something is ready there.</summary>
    private static GameObject Badge(RectTransform parent, Vector2 offset)
    {
        // The offset counts from the parent's top right corner: (12, 12) pushes the dot outwards
        // on the square buttons, while (-14, -14) draws it in on the round score badge, whose
        // corner is empty. A radius of 20 on a size of 40 makes it a circle.
        var dot = UiKit.Node(parent, "Badge", offset, new Vector2(40f, 40f), new Vector2(1f, 1f));
        var face = dot.Add<RoundedRectGraphic>();
        face.Color = ThemeStyle.Negative;
        face.CornerRadius = 20f;
        face.OutlineWidth = 4f;
        face.OutlineColor = Color.White;
        // The dot overlaps its button, so it must not catch the presses meant for it.
        face.RaycastTarget = false;
        return dot.GameObject;
    }
}
