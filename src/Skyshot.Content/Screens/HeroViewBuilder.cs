/*
 * Builds the hero page with its two tabs, the panel belonging to each tab and the scrolling hero
 * list below. Build creates HeroView and HeroListView first, because the helper methods capture or
 * fill them while laying out the page, and attaches both at the end once their references are set.
 * HeroView receives what changes between tabs, including two top offsets for the list;
 * HeroListView receives the templates, toggles, position cells and drag ghost. OpenTab and
 * CheckTab handle requests to open the page on a given tab.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Paging;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The hero page (page 1 of the main screen): the two tabs (collection and line-up), the bonus panel of
/// the collection tab, the team toggles and five positions of the line-up tab, and the scrolling hero
/// list under them.
/// </summary>
internal static class HeroViewBuilder
{
    private const float TabsHeight = 120f;
    private const float BonusHeight = 118f;
    private const float LineUpHeight = 370f;

    /// <summary>
    /// The page index here must match the one given to PageSlot.Place in Build, or the opening
    /// would lead to a different page from the one this screen occupies.
    /// </summary>
    public static readonly ScreenDeclaration Screen = new(ScreenNames.HeroView, Build) { Opening = ScreenOpening.MainPage(MainView.HeroPage, OpenTab, CheckTab) };

    public static GameObject Build(Transform? parent)
    {
        var page = PageSlot.Place(UiObject.Create(ScreenNames.HeroView, parent ?? throw new ArgumentNullException(nameof(parent))), MainView.HeroPage);
        var area = UiKit.Fill(page, "Area", 0f, MainViewBuilder.BottomInset, 0f, MainViewBuilder.TopInset);
        // Created here but attached last: the tab buttons capture heroView, and the panels add
        // their controls to list.
        var heroView = new HeroView();
        var list = new HeroListView();

        // The list starts below whichever panel is showing: 120 + 118 + 16 = 254 for the
        // collection and 120 + 370 + 16 = 506 for the line-up. The panels sit 6 under the tabs, so
        // 10 of the 16 remain between panel and list. The viewport is built at the collection
        // value.
        var listViewTop = TabsHeight + BonusHeight + 16f;
        var lineUpViewTop = TabsHeight + LineUpHeight + 16f;
        var viewport = UiKit.Fill(area, "ListView", 0f, 0f, 0f, listViewTop);
        // Lets the gaps between cells take the pointer too, so a drag can start there; the mask
        // then clips cells that scroll out of the viewport.
        viewport.Add<HitArea>();
        viewport.Add<RectMask>();
        var content = UiObject.Create("Content", viewport);
        content.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(PageSlot.Width, 1000f));
        var unit = viewport.Add<MainViewScrollRectUnit>();
        unit.IsVertical = true;
        unit.ViewRect = viewport;
        unit.ContentTrans = content;

        var (listOn, lineUpOn, skin) = TabRow(area, heroView);
        var bonus = BonusPanel(area, list);
        var lineUp = LineUpPanel(area, list);

        var templates = UiKit.Node(page, "Templates", Vector2.Zero, new Vector2(10f, 10f));
        list.HasGotCellTemplate = HeroCellBuilder.HasGotTemplate(templates);
        list.NoGotCellTemplate = HeroCellBuilder.NoGotTemplate(templates);
        // Hiding the parent keeps both templates out of sight without switching off the templates
        // themselves.
        templates.GameObject.SetActive(false);
        list.ListContent = content;
        // Created after the area and the templates so that the dragged head lies above them; keep
        // it the last child of the page.
        list.HeroDragCell = HeroCellBuilder.DragGhost(page);

        heroView.ListTabObj = bonus;
        heroView.LineUpTabObj = lineUp;
        heroView.ListTabOn = listOn;
        heroView.LineUpTabOn = lineUpOn;
        heroView.ListViewRect = viewport;
        heroView.ListTopInListTab = listViewTop;
        heroView.ListTopInLineUpTab = lineUpViewTop;
        heroView.Skin = skin;
        // Both components go on after their fields are set, so neither joins the page half-wired.
        page.GameObject.AddComponent(list);
        page.GameObject.AddComponent(heroView);
        return page.GameObject;
    }

    private static (GameObject ListOn, GameObject LineUpOn, Text Skin) TabRow(RectTransform area, HeroView view)
    {
        var row = UiKit.Node(area, "Tabs", new Vector2(0f, 0f), new Vector2(1000f, TabsHeight), new Vector2(0.5f, 1f));
        // The collection tab's label is passed on and ends up in HeroView.Skin, while the line-up
        // tab's label is discarded. The click handlers read view when pressed, by which time Build
        // has filled it.
        var listOn = Tab(row, "ListTab", "HeroViewTabList", -252f, () => view.OnClickTab(HeroView.ListTab), out var skin);
        var lineUpOn = Tab(row, "LineUpTab", "HeroViewTabLineUp", 252f, () => view.OnClickTab(HeroView.LineUpTab), out _);
        return (listOn, lineUpOn, skin);
    }

    /// <summary>
    /// Returns the overlay that marks the tab as selected. It is left visible for both tabs, so the
    /// view has to hide the one not in use. The 490-wide tabs at -252 and 252 leave a gap of 14.
    /// </summary>
    private static GameObject Tab(RectTransform row, string name, string key, float x, Action onClick, out Text label)
    {
        var rt = UiKit.Node(row, name, new Vector2(x, 0f), new Vector2(490f, 104f));
        var face = UiKit.Face(rt, ThemeStyle.Panel, 52f);
        var button = rt.Add<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        var on = UiKit.Fill(rt, "On");
        // The overlay ignores the pointer, leaving presses to the button's own face beneath it.
        UiKit.Face(on, ThemeStyle.PrimaryButton, 52f, shadow: false).RaycastTarget = false;
        label = UiKit.Label(UiKit.Fill(rt, "Label", 30f, 4f, 30f, 0f), key, 44f, Color.White, bold: true,
            shadow: ThemeStyle.PageTextShadow.WithAlpha(0.6f));
        label.BestFit = true;
        label.Wrap = false;
        return on.GameObject;
    }

    private static GameObject BonusPanel(RectTransform area, HeroListView list)
    {
        var panel = UiKit.Node(area, "BonusPanel", new Vector2(0f, -TabsHeight - 6f), new Vector2(1000f, BonusHeight), new Vector2(0.5f, 1f));
        UiKit.Face(panel, ThemeStyle.Row, 28f);
        // The panel writes its two texts straight into the list component, which is why it needs
        // list as well as the area.
        list.CollectRewardTxt = BonusText(panel, "CollectReward", -245f, ThemeStyle.Positive);
        list.LevelUpRewardTxt = BonusText(panel, "LevelUpReward", 245f, ThemeStyle.Accent);
        return panel.GameObject;
    }

    private static Text BonusText(RectTransform panel, string name, float x, Color color)
    {
        var text = UiKit.Label(UiKit.Node(panel, name, new Vector2(x, 0f), new Vector2(470f, 90f)), null, ThemeStyle.BodySize, color, bold: true);
        text.BestFit = true;
        text.Wrap = false;
        return text;
    }

    private static GameObject LineUpPanel(RectTransform area, HeroListView list)
    {
        var panel = UiKit.Node(area, "LineUpPanel", new Vector2(0f, -TabsHeight - 6f), new Vector2(1040f, LineUpHeight), new Vector2(0.5f, 1f));
        UiKit.Face(panel, ThemeStyle.Row, 28f);
        for (var team = 1; team <= 3; team++)
        {
            // Teams count from 1, so team 1 lands at list index 0. The offsets are -250, 0 and
            // 250, which leaves 20 between toggles 230 wide.
            list.FightToggleList.Add(TeamToggle(panel, team, (team - 2) * 250f));
        }

        for (var pos = 0; pos < 5; pos++)
        {
            // Positions count from 0, so a cell's list index equals its Pos. Centres run from -404
            // to 404 in steps of 202, and the outer edges at 498 stay inside the panel's half
            // width of 520.
            list.FightCellList.Add(HeroCellBuilder.FightCell(panel, pos, new Vector2((pos - 2) * 202f, -62f)));
        }

        return panel.GameObject;
    }

    private static Toggle TeamToggle(RectTransform panel, int team, float x)
    {
        var rt = UiKit.Node(panel, $"Team{team}", new Vector2(x, -20f), new Vector2(230f, 88f), new Vector2(0.5f, 1f));
        var face = UiKit.Face(rt, ThemeStyle.SecondaryButton, 44f);
        var toggle = rt.Add<Toggle>();
        toggle.TargetGraphic = face;
        var on = UiKit.Fill(rt, "On");
        var onFace = UiKit.Face(on, ThemeStyle.PrimaryButton, 44f, shadow: false);
        onFace.RaycastTarget = false;
        // As the checkmark, this face is shown and hidden by the toggle itself, unlike the tab
        // overlays.
        toggle.Checkmark = onFace;
        var label = UiKit.Label(UiKit.Fill(rt, "Label", 16f, 4f, 16f, 0f), $"HeroViewTeam{team}", 38f, Color.White, bold: true,
            shadow: ThemeStyle.PageTextShadow.WithAlpha(0.6f));
        label.BestFit = true;
        label.Wrap = false;
        return toggle;
    }

    // "HeroView:1" opens the line-up tab, "HeroView:0" the collection.
    private static void OpenTab(string? argument)
    {
        // Without a number the page keeps its current tab, and without a live HeroView the request
        // is dropped.
        if (ScreenOpening.Number(argument) is { } tab)
        {
            HeroView.Instance?.ShowTab(tab);
        }
    }

    /// <summary>
    /// Returns null when the tab is acceptable. The pattern reads as "is (ListTab or LineUpTab)",
    /// so the test on Whole guards both values and tab[0] is read only after it succeeds.
    /// </summary>
    private static string? CheckTab(string target, string[] arguments) =>
        OpenTargetCheck.Whole(arguments, 1, out var tab) && tab[0] is HeroView.ListTab or HeroView.LineUpTab ? null
            : $"--open {target}: HeroView takes tab {HeroView.ListTab} (the collection) or {HeroView.LineUpTab} (the line-up), not '{string.Join(':', arguments)}'";
}
