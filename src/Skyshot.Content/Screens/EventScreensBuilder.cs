/*
 * Builds the event mode's screens in code and wires each to its own view object. The three page
 * screens get their root from PageArea, the four dialogs from Dialog, and both kinds take headings
 * and body text from Title and Text. Each builder follows one order: create the view, build the
 * controls with the view's methods as click handlers, store in the view the parts it will change,
 * attach the view to the root, return the root. Keep that order, because handlers need the
 * instance early and attaching comes once its fields are set.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The event mode's screens: the event page (page 3), the run and the hero pick over it, and the
/// ticket, second-chance, notice and rules dialogs.
/// </summary>
internal static class EventScreensBuilder
{
    /// <summary>
    /// PageArea hands this slot to PageSlot.Place for the event page, the run and the hero pick
    /// alike, so all three occupy the same page and lie over one another.
    /// </summary>
    public const int EventPage = 3;
    /// <summary>
    /// Shared by Title and the offer names, so a change here alters both.
    /// </summary>
    private static readonly Color Shadow = ThemeStyle.PageTextShadow.WithAlpha(0.6f);

    public static readonly ScreenDeclaration PageScreen = new(ScreenNames.ActiveView, Page) { Opening = ScreenOpening.MainPage(MainView.ActivePage) };

    public static GameObject Page(Transform? parent)
    {
        var (page, area) = PageArea(parent, ScreenNames.ActiveView);
        var view = new ActiveView();
        var card = UiKit.Node(area, "Card", new Vector2(0f, 60f), new Vector2(900f, 1000f));
        UiKit.Face(card, ThemeStyle.Panel, 48f);
        var badge = UiKit.Node(card, "Badge", new Vector2(0f, 260f), new Vector2(260f, 260f));
        // A radius of 130 on a 260 by 260 node turns the rounded rectangle into a disc for the
        // trophy.
        var face = badge.Add<RoundedRectGraphic>();
        face.SetGradient(ThemeStyle.GoldFaceTop, ThemeStyle.GoldFaceBottom);
        face.CornerRadius = 130f;
        face.OutlineWidth = 6f;
        face.OutlineColor = Color.White;
        UiKit.Icon(badge, "Trophy", Vector2.Zero, 180f, TabIcons.Event, Color.White);
        Title(card, "ActiveViewTitle", 20f);
        // The description keeps to the band between the title and the button, shrinking when a language needs a third line.
        Text(card, "ActiveViewText", new Vector2(0f, -100f), new Vector2(780f, 120f)).BestFit = true;
        UiKit.Button(card, "Arena", "ActiveViewArena", ThemeStyle.PrimaryButton, new Vector2(0f, 150f), new Vector2(620f, 150f), view.OnClickArena, 54f,
            new Vector2(0.5f, 0f));
        UiKit.LinkButton(card, "Describe", "ActiveViewDescribe", new Vector2(0f, 50f), new Vector2(400f, 70f), view.OnClickDescribe, 36f, new Vector2(0.5f, 0f));
        // Attaches the instance made above, whose methods the buttons already call; a freshly
        // created view would leave them pointing at another object.
        page.GameObject.AddComponent(view);
        return page.GameObject;
    }

    public static readonly ScreenDeclaration MainScreen = new(ScreenNames.ActiveMainView, Main);

    public static GameObject Main(Transform? parent)
    {
        var (page, area) = PageArea(parent, ScreenNames.ActiveMainView);
        var view = new ActiveMainView();
        var card = UiKit.Fill(area, "Card", 30f, 20f, 30f, 20f);
        UiKit.Face(card, ThemeStyle.Panel, 48f);
        // The card's own face doubles as the tap surface. Face is relied on to have added a
        // RoundedRectGraphic; without one the lookup gives null and the next line throws.
        var catcher = card.GetComponent<RoundedRectGraphic>()!;
        catcher.RaycastTarget = true;
        var tips = card.Add<Button>();
        tips.TargetGraphic = catcher;
        // No visual transition, so the whole card does not flash when a tap lands on it.
        tips.Transition = SelectableTransition.None;
        tips.OnClick.AddListener(view.OnClickGuideTips);
        UiKit.IconButton(card, "Back", ThemeStyle.SecondaryButton, new Vector2(70f, -70f), 100f, UiIcons.BackArrow, view.OnClickBack, new Vector2(0f, 1f));
        Title(card, "ActiveMainViewTitle", -70f, top: true);
        // Has no text key, because the view writes the record through RecordTxt.
        view.RecordTxt = UiKit.Label(UiKit.Node(card, "Record", new Vector2(0f, -170f), new Vector2(860f, 70f), new Vector2(0.5f, 1f)), null,
            ThemeStyle.TitleSize, ThemeStyle.Accent, bold: true);
        var team = UiKit.Node(card, "Team", new Vector2(0f, -330f), new Vector2(960f, 220f), new Vector2(0.5f, 1f));
        UiKit.Face(team, ThemeStyle.Row, 28f);
        for (var i = 0; i < 5; i++)
        {
            // The heads are centred at -368, -184, 0, 184 and 368; at 164 wide they leave 20
            // between them. They enter the list from left to right, so list index 0 is the node
            // named Head1.
            view.HeadPicList.Add(HeadPicBuilder.Build(team, "Head" + (i + 1), new Vector2((i - 2) * 184f, 0f), 164f));
        }

        var reward = UiKit.Node(card, "Reward", new Vector2(0f, -600f), new Vector2(960f, 180f), new Vector2(0.5f, 1f));
        UiKit.Face(reward, ThemeStyle.Row, 28f);
        // The right inset of 300 leaves room for the claim button, which is 240 wide and set 40 in
        // from the edge; in the 960 wide row the text keeps 620.
        view.RewardTxt = UiKit.Label(UiKit.Fill(reward, "Text", 40f, 0f, 300f, 0f), null, ThemeStyle.BodySize + 2f, Color.White, bold: true,
            align: HorizontalTextAlignment.Left);
        view.RewardTxt.Wrap = true;
        view.RewardTxt.RichText = true;
        // Lets sprites named inside the rich text be looked up in IconSprites, so the reward line
        // can mix icons with words.
        view.RewardTxt.SpriteResolver = IconSprites.ByName;
        view.ClaimBtnObj = UiKit.Button(reward, "Claim", "PvpScoreRewardViewClaim", ThemeStyle.PositiveButton, new Vector2(-40f, 0f), new Vector2(240f, 120f),
            view.OnClickClaim, 40f, new Vector2(1f, 0.5f)).GameObject;
        // Pick and start share position and size, so one hides the other; the view receives both
        // objects in order to show the one that applies.
        view.PickBtnObj = UiKit.Button(card, "Pick", "ActiveMainViewPick", ThemeStyle.PrimaryButton, new Vector2(0f, 330f), new Vector2(640f, 150f),
            view.OnClickPick, 52f, new Vector2(0.5f, 0f)).GameObject;
        view.StartBtnObj = UiKit.Button(card, "Start", "ActiveMainViewStart", ThemeStyle.PrimaryButton, new Vector2(0f, 330f), new Vector2(640f, 150f),
            view.OnClickStart, 52f, new Vector2(0.5f, 0f)).GameObject;
        UiKit.Button(card, "End", "ActiveMainViewEnd", ThemeStyle.DangerButton, new Vector2(0f, 140f), new Vector2(440f, 120f), view.OnClickEnd, 40f,
            new Vector2(0.5f, 0f));
        page.GameObject.AddComponent(view);
        return page.GameObject;
    }

    public static readonly ScreenDeclaration SelectScreen = new(ScreenNames.SelectHeroView, Select);

    public static GameObject Select(Transform? parent)
    {
        var (page, area) = PageArea(parent, ScreenNames.SelectHeroView);
        var view = new SelectHeroView();
        var card = UiKit.Fill(area, "Card", 30f, 20f, 30f, 20f);
        UiKit.Face(card, ThemeStyle.Panel, 48f);
        Title(card, "SelectHeroViewTitle", -70f, top: true);
        var picked = UiKit.Node(card, "Picked", new Vector2(0f, -170f), new Vector2(960f, 220f), new Vector2(0.5f, 1f));
        UiKit.Face(picked, ThemeStyle.Row, 28f);
        // Markers and picked heads are added to their lists in the same pass, so one index means
        // the same slot in both.
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * 184f;
            // Created before the head to lie behind it: 176 against 150 leaves a rim of 13 on each
            // side.
            var marker = UiKit.Node(picked, "Marker" + i, new Vector2(x, 0f), new Vector2(176f, 176f));
            var ring = marker.Add<RoundedRectGraphic>();
            ring.Color = ThemeStyle.Accent.WithAlpha(0.25f);
            ring.OutlineColor = ThemeStyle.Accent;
            ring.OutlineWidth = 6f;
            ring.CornerRadius = 30f;
            // The ring is decoration and must not catch taps.
            ring.RaycastTarget = false;
            marker.GameObject.AddComponent<Pulse>();
            view.SlotMarkerList.Add(marker.GameObject);
            view.PickedList.Add(HeadPicBuilder.Build(picked, "Picked" + i, new Vector2(x, 0f), 150f));
        }

        Text(card, "SelectHeroViewHint", new Vector2(0f, 280f), new Vector2(900f, 90f));
        for (var i = 0; i < ActiveDataManager.OfferCellCount; i++)
        {
            // The lambdas below need a copy of their own: a for loop has one shared variable, so
            // capturing i would make every offer report the final count instead of its number.
            var index = i;
            // Centred for three cells, at -320, 0 and 320; a different OfferCellCount would push
            // the row off centre unless this formula changes too.
            var x = (i - 1) * 320f;
            var head = HeadPicBuilder.Build(card, "Offer" + i, new Vector2(x, 40f), 260f);
            var tap = head.GameObject.AddComponent<Button>();
            // Press feedback goes to the head's rarity frame, since the button component is added
            // to the head's object and not made by UiKit.
            tap.TargetGraphic = head.RareFrame;
            tap.OnClick.AddListener(() => view.OnClickOffer(index));
            view.OfferList.Add(head);
            var name = UiKit.Label(UiKit.Node(card, "OfferName" + i, new Vector2(x, -130f), new Vector2(300f, 60f)), null, 38f, Color.White, bold: true,
                shadow: Shadow);
            // Best fit without wrapping keeps a long name on one line by shrinking it, so it
            // cannot grow down into the confirm button.
            name.BestFit = true;
            name.Wrap = false;
            view.OfferNameList.Add(name);
            // Each column stacks by height: head from -90 to 170, name from -160 to -100, this
            // button from -300 to -180.
            var confirm = UiKit.Button(card, "Confirm" + i, "SelectHeroViewConfirm", ThemeStyle.PositiveButton, new Vector2(x, -240f), new Vector2(260f, 120f),
                () => view.OnClickConfirm(index), 40f);
            view.ConfirmBtnList.Add(confirm.GameObject);
        }

        // Parented to the page instead of the card and created last, so the dimming backdrop
        // covers the whole page, beyond the card's margins, until the view hides it through
        // GuideObj.
        var guide = UiKit.Fill(page, "Guide");
        UiKit.Backdrop(guide, 0.7f);
        var hint = UiKit.Node(guide, "Card", Vector2.Zero, new Vector2(860f, 520f));
        UiKit.Face(hint, ThemeStyle.PanelLight, 40f);
        var hintText = UiKit.Label(UiKit.Fill(hint, "Text", 50f, 170f, 50f, 40f), "SelectHeroViewGuide", ThemeStyle.BodySize + 4f, UiKit.Ink, bold: true);
        hintText.Wrap = true;
        UiKit.Button(hint, "Ok", "ResultViewConfirm", ThemeStyle.PrimaryButton, new Vector2(0f, 90f), new Vector2(340f, 120f), view.OnClickGuide,
            anchor: new Vector2(0.5f, 0f));
        view.GuideObj = guide.GameObject;
        page.GameObject.AddComponent(view);
        return page.GameObject;
    }

    public static readonly ScreenDeclaration ArenaScreen = new("ArenaConfirmView", Arena) { Wave = ScreenWave.Background, Place = 20, Layer = 3 };

    public static GameObject Arena(Transform? parent)
    {
        var root = Dialog(parent, "ArenaConfirmView", out var card);
        var view = new ArenaConfirmView();
        Title(card, "ArenaConfirmViewTitle", -60f, top: true);
        Text(card, "ArenaConfirmViewText", new Vector2(0f, 70f), new Vector2(740f, 160f));
        var price = UiKit.Node(card, "Price", new Vector2(0f, -60f), new Vector2(600f, 90f));
        view.Price = UiKit.Label(price, null, ThemeStyle.TitleSize, ThemeStyle.Accent, bold: true);
        // The view keeps the Transform, not the icon, so it can move the diamond when the price
        // text changes width; -203 is the starting place left of the price.
        view.Diamond = UiKit.SpriteIcon(price, "Diamond", IconSprites.Diamond, new Vector2(-203f, 4f), 70f).Transform;
        UiKit.Button(card, "Buy", "ArenaConfirmViewBuy", ThemeStyle.PrimaryButton, new Vector2(-180f, 90f), new Vector2(320f, 130f), view.OnClickBuy,
            anchor: new Vector2(0.5f, 0f));
        UiKit.Button(card, "Close", "PvpScoreRewardBuyViewLater", ThemeStyle.SecondaryButton, new Vector2(180f, 90f), new Vector2(320f, 130f),
            view.OnClickClose, anchor: new Vector2(0.5f, 0f));
        root.AddComponent(view);
        return root;
    }

    public static readonly ScreenDeclaration TryAgainScreen = new("TryAgainView", TryAgain) { Wave = ScreenWave.Background, Place = 22, Layer = 3 };

    public static GameObject TryAgain(Transform? parent)
    {
        var root = Dialog(parent, "TryAgainView", out var card);
        var view = new TryAgainView();
        Title(card, "TryAgainViewTitle", -60f, top: true);
        Text(card, "TryAgainViewText", new Vector2(0f, 30f), new Vector2(740f, 200f));
        // The button pair stands at -180 and 180 with a width of 320, leaving 40 between them; the
        // arena dialog uses the same spacing.
        UiKit.Button(card, "Retry", "TryAgainViewRetry", ThemeStyle.PositiveButton, new Vector2(-180f, 90f), new Vector2(320f, 130f), view.OnClickBtn,
            anchor: new Vector2(0.5f, 0f));
        UiKit.Button(card, "Close", "TryAgainViewLeave", ThemeStyle.DangerButton, new Vector2(180f, 90f), new Vector2(320f, 130f), view.OnClickCloseBtn,
            anchor: new Vector2(0.5f, 0f));
        root.AddComponent(view);
        return root;
    }

    public static readonly ScreenDeclaration NoticeScreen = new("NoticeView", Notice) { Wave = ScreenWave.Background, Place = 23, Layer = 3 };

    public static GameObject Notice(Transform? parent)
    {
        var root = Dialog(parent, "NoticeView", out var card);
        var view = new NoticeView();
        Title(card, "NoticeViewTitle", -60f, top: true);
        Text(card, "NoticeViewText", new Vector2(0f, 30f), new Vector2(740f, 200f));
        UiKit.Button(card, "Ok", "ResultViewConfirm", ThemeStyle.PrimaryButton, new Vector2(0f, 90f), new Vector2(360f, 130f), view.OnClickBtn,
            anchor: new Vector2(0.5f, 0f));
        root.AddComponent(view);
        return root;
    }

    public static readonly ScreenDeclaration DescribeScreen = new("DescribeView", Describe) { Wave = ScreenWave.Background, Place = 19, Layer = 3 };

    public static GameObject Describe(Transform? parent)
    {
        var root = Dialog(parent, "DescribeView", out var card);
        // Replaces the 860 by 640 size that Dialog gives, because the rules need more room than a
        // short question does.
        card.SizeDelta = new Vector2(900f, 900f);
        var view = new DescribeView();
        Title(card, "DescribeViewTitle", -60f, top: true);
        // Insets are left, bottom, right, top, so the 900 by 900 card leaves the text 780 by 490,
        // clear of the title above and the button below.
        var text = UiKit.Label(UiKit.Fill(card, "Text", 60f, 240f, 60f, 170f), "DescribeViewText", ThemeStyle.BodySize + 2f, ThemeStyle.TextDim,
            align: HorizontalTextAlignment.Left, vertical: VerticalTextAlignment.Top);
        text.Wrap = true;
        UiKit.Button(card, "Ok", "ResultViewConfirm", ThemeStyle.PrimaryButton, new Vector2(0f, 90f), new Vector2(360f, 130f), view.OnClickClose,
            anchor: new Vector2(0.5f, 0f));
        root.AddComponent(view);
        return root;
    }

    /// <summary>
    /// Creates a named root in the event page's slot and an inner area that stays between the main
    /// view's bottom and top bars. A null parent throws before anything is created. Callers put
    /// content in Area but attach the view to Page and return its object.
    /// </summary>
    private static (RectTransform Page, RectTransform Area) PageArea(Transform? parent, string name)
    {
        var page = PageSlot.Place(UiObject.Create(name, parent ?? throw new ArgumentNullException(nameof(parent))), EventPage);
        var area = UiKit.Fill(page, "Area", 0f, MainViewBuilder.BottomInset, 0f, MainViewBuilder.TopInset);
        return (page, area);
    }

    /// <summary>
    /// Builds the common dialog frame under the parent: a dimming backdrop first, then the centred
    /// card so that it lies above it. The caller fills the card handed out and attaches its view to
    /// the returned root; a null parent throws.
    /// </summary>
    private static GameObject Dialog(Transform? parent, string name, out RectTransform card)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), name);
        UiKit.Backdrop(root, 0.7f);
        card = UiKit.Node(root, "Card", Vector2.Zero, new Vector2(860f, 640f));
        UiKit.Face(card, ThemeStyle.Panel, 44f);
        return root.GameObject;
    }

    /// <summary>
    /// With top set, y is the heading's centre measured from the card's upper edge: half of the 80
    /// height is added to turn it into a top edge, so -70 places the node at -30. Otherwise y is an
    /// offset from the card's middle.
    /// </summary>
    private static void Title(RectTransform card, string key, float y, bool top = false)
    {
        var rt = top
            ? UiKit.Node(card, "Title", new Vector2(0f, y + 40f), new Vector2(700f, 80f), new Vector2(0.5f, 1f))
            : UiKit.Node(card, "Title", new Vector2(0f, y), new Vector2(780f, 90f));
        UiKit.Label(rt, key, ThemeStyle.HeadlineSize, Color.White, bold: true, shadow: Shadow);
    }

    /// <summary>
    /// The key serves as both node name and text key. Wrapping is on by default, and the label is
    /// returned so a caller can adjust it further, as Page does with best fit.
    /// </summary>
    private static Text Text(RectTransform card, string key, Vector2 position, Vector2 size)
    {
        var text = UiKit.Label(UiKit.Node(card, key, position, size), key, ThemeStyle.BodySize + 2f, ThemeStyle.TextDim);
        text.Wrap = true;
        return text;
    }
}
